/*
 * Drives the level maker through its pointer interface with random runs of one to six steps and
 * checks two round trips: undoing the run gives back the starting map, and the draft saved before
 * the undoing reopens as it was drawn. Steps generates the moves, Do carries one out,
 * AssertEyesPaired then checks the links between eyes and areas, and Picture turns the map into
 * text for comparing two moments. The samples share one session, so a run starts on the map that
 * the run before it reopened, and has to end with the maker open.
 */
using System.Globalization;
using CsCheck;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker;

public sealed class MakerPropertyTests
{
    enum Act
    {
        Wall,
        Bean,
        Bat,
        Erase,
        Move,
        Eye,
        Portal,
        LiftAndCancel,
        PairLift,
        PairErase,
    }

    /// <summary>
    /// ToX and ToY matter only to Move and to a PairLift with an even Y; the other acts ignore
    /// them.
    /// </summary>
    sealed record Step(Act Act, int X, int Y, int ToX, int ToY)
    {
        public override string ToString() => $"{Act} {X},{Y}>{ToX},{ToY}";
    }

    // Cells that show on screen clear of the bars, the palette and the joystick, with room for the widget.
    static readonly Gen<Step> Steps = Gen.Select(
        Gen.Enum<Act>(),
        Gen.Int[9, 14],
        Gen.Int[13, 20],
        Gen.Int[9, 14],
        Gen.Int[13, 20],
        (a, x, y, tx, ty) => new Step(a, x, y, tx, ty)
    );

    static readonly double[] BatRoute = [1, 2, 6, 0.5];

    /// <summary>The map as a sorted list of its entries, the preview left out.</summary>
    public static string Picture()
    {
        var window = (MakerWindow)RoadPlayer.Windows.GetWinsByName(WindowName.MakerWindow)!;
        // Sorting makes the order in which the save lists its maps and tiles irrelevant.
        // Duplicates stay in, so two equal pieces on one cell do not pass for one.
        return string.Join(
            "\n",
            window
                .SaveCurTile2List()!
                .Where(m => m.mapName != nameof(TilemapName.PreviewMap))
                .SelectMany(m => m.tiles!.Select(t => m.mapName + " " + Entry(t)))
                .Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// Rounding hides small float differences between two readings: a rotation of 89.999 reads as
    /// 90. The invariant culture keeps a decimal comma from looking like the separator between
    /// values, and a missing rotation or extra list reads as an empty one.
    /// </summary>
    static string Entry(TileInfo t) =>
        string.Join(",", t.position!)
        + " "
        + t.guidForBuildable
        + " "
        + string.Join(",", (t.rotation ?? []).Select(r => Math.Round(r, 2).ToString(CultureInfo.InvariantCulture)))
        + " "
        + string.Join(",", (t.extraInfo ?? []).Select(v => Math.Round(v, 4).ToString(CultureInfo.InvariantCulture)));

    // Taps a palette entry on whichever tab holds it.
    static void Pick(MakerDriver maker, string entry)
    {
        // Only on the first tab is a failed tap on the entry swallowed; on Toggle_Base the
        // exception goes through, so an entry that neither tab holds fails the test instead of
        // passing as an idle step.
        foreach (var tab in new[] { "Toggle_machine", "Toggle_Base" })
        {
            maker.Tap(tab);
            try
            {
                maker.Tap(entry);
                return;
            }
            catch (InvalidOperationException) when (tab == "Toggle_machine") { }
        }
    }

    static void Do(MakerDriver maker, Step step)
    {
        // Read before any tap: the lifting acts below work from camera mode and tap Btn_Cam only
        // when the step before left another one.
        var mode = MakerDriver.Maker.CurEditMode;
        switch (step.Act)
        {
            case Act.Wall or Act.Bean or Act.Erase:
                maker.Tap("Toggle_Base");
                maker.Tap(
                    step.Act switch
                    {
                        Act.Wall => LevelTiles.WallName,
                        Act.Bean => "Bean",
                        _ => PaletteAssets.EraserName,
                    }
                );
                maker.Click(step.X, step.Y);
                break;
            case Act.Bat or Act.Portal:
                Pick(maker, step.Act == Act.Bat ? "Bat" : "Portal");
                maker.Click(step.X, step.Y);
                break;
            case Act.Eye:
                // The eye waits for its trigger area, which the widget offers two cells to its right; a refused
                // cell keeps the widget open, and the pairing is given up.
                Pick(maker, "Eye");
                // The column is capped at 12 so that the area two cells on stays within column 14,
                // the last one the generator uses: an X of 14 becomes 12, and its area lands on
                // 14.
                maker.Click(Math.Min(step.X, 12), step.Y);
                if (MakerDriver.Maker.CurEditMode != EditMode.IndividualEdit)
                    return;
                maker.Widget(SimpleEditTool.SetName);
                if (MakerDriver.Maker.CurEditMode == EditMode.IndividualEdit)
                    maker.Widget(SimpleEditTool.CancelName);
                break;
            case Act.PairLift or Act.PairErase:
                // An eye or a trigger area already on the map, chosen by the step's first number.
                var pair = MakerDriver
                    .Map(TilemapName.MonsterMap)
                    .Transform.Children.Where(c => MapKinds.IsEye(c.SceneObject.Name))
                    .Concat(MakerDriver.Map(TilemapName.TriggerMap).Transform.Children)
                    .Select(c => MakerDriver.Maker.grid!.WorldToCell(c.Position))
                    .Where(c => c.X is >= 9 and <= 14 && c.Y is >= 13 and <= 20)
                    .ToList();
                // With nothing to choose from the step is idle; going on would take a remainder by
                // zero.
                if (pair.Count == 0)
                    return;
                // The remainder keeps the index in range: an X of 13 with four candidates picks
                // index 1. Eyes come before areas in the list.
                var at = pair[step.X % pair.Count];
                if (step.Act == Act.PairErase)
                {
                    maker.Tap("Toggle_Base");
                    maker.Tap(PaletteAssets.EraserName);
                    maker.Click(at.X, at.Y);
                    break;
                }
                if (mode != EditMode.Camera)
                    maker.Tap("Btn_Cam");
                maker.LongPress(at.X, at.Y);
                if (MakerDriver.Maker.CurEditMode != EditMode.IndividualEdit)
                    return;
                // Y doubles as a coin toss: an even one drags the lifted piece and tries to set
                // it, an odd one goes straight to the cancel. A refused set ends in the cancel
                // too, so the widget does not stay open into the next step.
                if (step.Y % 2 == 0)
                {
                    maker.Drag(at.X, at.Y, step.ToX, step.ToY);
                    maker.Widget(SimpleEditTool.SetName);
                }
                if (MakerDriver.Maker.CurEditMode == EditMode.IndividualEdit)
                    maker.Widget(SimpleEditTool.CancelName);
                break;
            case Act.LiftAndCancel:
                if (mode != EditMode.Camera)
                    maker.Tap("Btn_Cam");
                maker.LongPress(step.X, step.Y);
                if (MakerDriver.Maker.CurEditMode == EditMode.IndividualEdit)
                    maker.Widget(SimpleEditTool.CancelName);
                break;
            case Act.Move:
                if (mode != EditMode.Camera)
                    maker.Tap("Btn_Cam");
                maker.LongPress(step.X, step.Y);
                if (MakerDriver.Maker.CurEditMode != EditMode.IndividualEdit)
                    return;
                maker.Drag(step.X, step.Y, step.ToX, step.ToY);
                maker.Widget(SimpleEditTool.SetName);
                // A refused cell keeps the widget open; the move is given up.
                if (MakerDriver.Maker.CurEditMode == EditMode.IndividualEdit)
                    maker.Widget(SimpleEditTool.CancelName);
                break;
        }
    }

    // Every eye is linked to one trigger area and that area to it, and no area stands without its eye.
    static void AssertEyesPaired(string after)
    {
        var eyes = MakerDriver
            .Map(TilemapName.MonsterMap)
            .Transform.Children.Select(c => c.SceneObject.GetComponent<TrackEye>())
            .OfType<TrackEye>()
            .ToList();
        var areas = MakerDriver
            .Map(TilemapName.TriggerMap)
            .Transform.Children.Select(c => c.SceneObject.GetComponent<TrackEyeAct>())
            .OfType<TrackEyeAct>()
            .ToList();
        // An area links back to a single eye, so two eyes cannot both pass the checks below with
        // the same area; together with equal counts that leaves no area over.
        Assert.True(eyes.Count == areas.Count, $"{eyes.Count} eyes and {areas.Count} areas {after}");
        foreach (var eye in eyes)
        {
            var area = eye.LinkTrackEyeAct?.SceneObject.GetComponent<TrackEyeAct>();
            // The list holds what stands on the map now, so a link to an area that has left it
            // fails here even though the link itself is not null.
            Assert.True(area is not null && areas.Contains(area), $"an eye without its area {after}");
            Assert.True(area!.LinkTrackEye == eye.Transform, $"an area linked to another eye {after}");
        }
    }

    [Fact]
    public void Any_run_of_paints_erases_moves_and_pairings_undone_gives_the_first_map_back_and_a_saved_draft_reopens_unchanged()
    {
        using var session = new MakerSession(
            MakerSession.Draft(
                (TilemapName.Wallmap22, LevelTiles.WallName, 10, 15, null),
                (TilemapName.Wallmap22, LevelTiles.WallName, 11, 15, null),
                (TilemapName.InterActMap, "Bean", 12, 17, null),
                (TilemapName.MonsterMap, "Bat", 13, 19, BatRoute)
            )
        );
        var game = session.Game;
        var maker = session.Maker;
        // One thread, because the samples work on the same session and the same static window and
        // maker state.
        Steps
            .Array[1, 6]
            .Sample(
                steps =>
                {
                    var first = Picture();
                    foreach (var step in steps)
                    {
                        Do(maker, step);
                        game.Run(2);
                        AssertEyesPaired("after " + step);
                    }
                    var drawn = Picture();
                    maker.Tap("Btn_Save");
                    game.RunUntil(() => RoadPlayer.Shows(WindowName.MakerWindow), 1, "the photograph ends");
                    game.Run(2);
                    // Read after the save: this id names the stored draft that is reopened at the
                    // end.
                    var key = MakerDriver.Maker.continousMapId;

                    // Undoing comes after the save, so the editor shows the first map while the
                    // stored draft still holds the drawn one; leaving through the dialog must not
                    // write the one over the other.
                    while (MakerSession.History.CanUndo)
                        maker.Tap("Btn_Undo");
                    game.Run(2);
                    Assert.Equal(first, Picture());
                    AssertEyesPaired("undone");

                    maker.Tap("Btn_Close");
                    game.RunUntil(() => RoadPlayer.Shows(WindowName.EditorConfirmWindow), 2, "the leave dialog opens");
                    game.RunSeconds(0.4f);
                    game.Tap(MakerDriver.Named(WindowName.EditorConfirmWindow, "Button-Cancel"));
                    game.RunUntil(() => RoadPlayer.Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
                    game.RunSeconds(0.4f);
                    MakerEntry.OpenDraft(game, key);
                    Assert.Equal(drawn, Picture());
                    AssertEyesPaired("reopened");
                },
                seed: "0Skidlight07",
                iter: 25,
                threads: 1
            );
    }
}
