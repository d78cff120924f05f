using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

// The level maker's road: from the hub's maker button, through the design page, into an empty map, a few walls by a held drag, the
// entrance, the gate, an eye waiting for its trigger area, a trap lifted for moving, and a test play.
sealed partial class RoadShots
{
    void PlayMaker()
    {
        // The busy indicator shown last fades away first.
        RunUntil(() => !Windows.IsCertainWinOnScene(WindowName.WaitingWindow), 3, "the busy indicator is gone");
        RunSeconds(0.5f);
        // The maker opens after level 5, or at once for a privileged account; headless, no login says which.
        AccountManager.Instance.IsVip = true;
        Tap(Named(WindowName.StickWindow, "Btn-Mode-Zc"));
        RunUntil(() => Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
        RunSeconds(0.5f);
        // An empty map is on the design page, beside the templates.
        Tap(Named(WindowName.MainEditorWindow, "BtnDesign"));
        RunSeconds(0.3f);
        Tap(Named(WindowName.MainEditorWindow, "BtnDesignSelf"));
        RunUntil(() => Shows(WindowName.MakerWindow), 2, "the editor opens");
        RunSeconds(0.5f);
        Shot("maker");

        Tap(Named(WindowName.MakerWindow, "NormalWall"));
        Driver.Press(Cell(10, 20));
        Driver.DragTo(Cell(20, 20), 20);
        Driver.Release();
        Driver.Run(2);
        Tap(Named(WindowName.MakerWindow, "SpawnPoint"));
        TapCell(12, 14);
        Tap(Named(WindowName.MakerWindow, "EndPoint"));
        TapCell(12, 19);
        Tap(Named(WindowName.MakerWindow, "Toggle_machine"));
        RunSeconds(0.3f);
        Shot("maker-machines");
        Tap(Named(WindowName.MakerWindow, "ArrowTrap"));
        TapCell(16, 16);
        Tap(Named(WindowName.MakerWindow, "Eye"));
        TapCell(18, 24);
        RunSeconds(0.3f);
        Shot("maker-eye");
        TapWidget(SimpleEditTool.SetName);
        RunSeconds(0.3f);
        Driver.Press(Cell(16, 16));
        RunSeconds(0.8f);
        Driver.Release();
        RunSeconds(0.3f);
        Shot("maker-lifted");
        Driver.Press(Cell(16, 16));
        Driver.Run(4);
        Driver.DragTo(Cell(14, 16), 8);
        Driver.Release();
        Driver.Run(4);
        TapWidget(SimpleEditTool.RotateName);
        TapWidget(SimpleEditTool.SetName);
        Tap(Named(WindowName.MakerWindow, "Toggle_Base"));
        Tap(Named(WindowName.MakerWindow, "Bean"));
        Driver.Press(Cell(10, 17));
        Driver.DragTo(Cell(16, 17), 24);
        Driver.Release();
        Driver.Run(4);
        RunSeconds(0.3f);
        Shot("maker-drawn");
        Tap(Named(WindowName.MakerWindow, "Btn_Close"));
        RunUntil(() => Shows(WindowName.EditorConfirmWindow), 2, "the leave dialog opens");
        RunSeconds(0.5f);
        Shot("maker-leave");
        // The thumbnail is read back from the screen, as the window does.
        session.Host.Screen = () =>
            SoftwareRasterizer.Rasterize(Driver.LastOutput.Draw, session.App.Textures, Width, Height);
        Tap(Named(WindowName.EditorConfirmWindow, "Button-Save"));
        RunUntil(() => Shows(WindowName.MainEditorWindow), 3, "the community hub opens again");
        RunSeconds(0.5f);
        session.Host.Screen = null;
        var drafts = PlayerCtr.Instance.CurPlayer!.CurPrefabMapDatas;
        if (drafts.Values.FirstOrDefault()?.mapTex is { Length: > 0 } jpeg)
        {
            var path = Path.Combine(folder, $"maker-thumbnail-{language}.png");
            File.WriteAllBytes(path, ImageCodec.EncodePng(ImageCodec.Decode(jpeg)));
            written.Add(path);
        }
    }

    /// <summary>The screen point of a maker cell's centre.</summary>
    static Vector2 Cell(int x, int y) =>
        Camera.Main!.WorldToScreen(BattleCreatorManager.Instance.grid!.GetCellCenterWorld(new Int3(x, y)));

    void TapWidget(string button)
    {
        Driver.Press(Camera.Main!.WorldToScreen(BattleCreatorManager.Instance.simpleEditTool!.Find(button)!.Position));
        Driver.Run(4);
        Driver.Release();
        Driver.Run(4);
    }

    void TapCell(int x, int y)
    {
        Driver.Press(Cell(x, y));
        Driver.Release();
        Driver.Run(4);
    }
}
