using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>What the community hub's list items share: their controls found by name, hidden ones included, and the level picture.</summary>
public abstract class EditorListItem : Behaviour
{
    /// <summary>The current player record.</summary>
    protected PlayerModel? curPlayer;

    List<Text> texts = [];
    List<Button> buttons = [];
    List<Image> images = [];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer;
        texts = SceneObject.GetComponentsInChildren<Text>(true);
        buttons = SceneObject.GetComponentsInChildren<Button>(true);
        images = SceneObject.GetComponentsInChildren<Image>(true);
        SetUIObject();
    }

    /// <summary>Picks the item's controls.</summary>
    protected abstract void SetUIObject();

    /// <summary>The text of that name.</summary>
    protected Text? Txt(string name) => Controls.Named(texts, name, GetType().Name);

    /// <summary>A text that players wrote: shown as typed, never read for colour tags.</summary>
    protected Text? PlainTxt(string name)
    {
        var text = Txt(name);
        text?.RichText = false;
        return text;
    }

    /// <summary>The button of that name.</summary>
    protected Button? Btn(string name) => Controls.Named(buttons, name, GetType().Name);

    /// <summary>The image of that name.</summary>
    protected Image? Img(string name) => Controls.Named(images, name, GetType().Name);

    /// <summary>The node at the path under a control of the item, or under the item itself; a miss logs.</summary>
    protected Transform? Node(Component? under, string path) =>
        under is null ? null : Controls.At(under.Transform, path, GetType().Name);

    /// <summary>Sets a text when the control is there.</summary>
    protected static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>The lines that every listed level shows: its author, its tries, flowers, clears and likes.</summary>
    protected static void SetLevelLines(
        EditorMapInfoData info,
        Text? author,
        Text? tries,
        Text? flowers,
        Text? clears,
        Text? likes
    )
    {
        Set(author, L.G(TextIds.CommunityAuthor) + GameTools.ShortName(info.AuthorNickname));
        Set(tries, L.G(TextIds.LevelTries) + Num(info.ChallengeCount));
        Set(flowers, L.G(TextIds.LevelFlowers) + Num(info.FlowerCount));
        Set(clears, L.G(TextIds.LevelClears) + Num(info.ChallengeSuccessCount));
        Set(likes, Num(info.DiggCount));
    }

    /// <summary>A whole number as the lists write it.</summary>
    protected static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the picture at an address on an image; a picture that cannot be had leaves the image as it was.</summary>
    protected static void LoadPicture(Image? image, string? address, bool logEmpty = false) =>
        GameTools.LoadTexture(address, texture =>
        {
            if (texture is null)
            {
                if (logEmpty)
                    App.Current.Log.Info("这是空");
                return;
            }
            Show(image, texture);
        });

    /// <summary>Shows a whole texture on an image, pivot in the middle.</summary>
    protected static void Show(Image? image, Texture texture)
    {
        if (!image.IsAlive())
            return;
        image.Sprite = new Sprite(
            "picture",
            texture,
            new RectF(0, 0, texture.Width, texture.Height),
            new Vector2(0.5f, 0.5f)
        );
        image.Type = ImageType.Simple;
        image.Color = Color.White;
    }
}
