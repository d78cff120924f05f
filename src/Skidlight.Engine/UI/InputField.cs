using System.Numerics;
using System.Text;

namespace Skidlight.Engine;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any printable text on one line.</summary>
    Standard,

    /// <summary>The digits 0 to 9 only, as level numbers are.</summary>
    Digits,
}

/// <summary>A one-line text box: a press focuses it, typed text and Backspace edit it, Enter or a press elsewhere ends the edit.</summary>
/// <remarks>What the player types is shown literally: the text control's colour tags are switched off.</remarks>
public sealed class InputField : Selectable, IPointerClickHandler
{
    const string CaretName = "Caret";
    const float BlinkSeconds = 0.5f;
    string value = "";
    Image? caret;
    double focusedAt;

    /// <summary>The text control that shows the value.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>The graphic shown while the value is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>What the field accepts.</summary>
    public ContentType ContentType { get; set; }

    /// <summary>Runs with the value after every change by typing. A copy starts with no listeners.</summary>
    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Runs with the value when an edit ends. A copy starts with no listeners.</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Whether typed text goes to this field now.</summary>
    public bool IsFocused => App.FindSystem<UISystem>()?.Focused == this;

    /// <summary>The text in the field; setting it does not tell the listeners.</summary>
    public string Value
    {
        get => value;
        set
        {
            this.value = Filter(value ?? "", 0);
            Show();
        }
    }

    /// <summary>Gives the field the keyboard, as a press on it does.</summary>
    public void Focus()
    {
        if (!IsInteractable())
            return;
        App.System<UISystem>().Focus(this);
        focusedAt = App.Time.RealTime;
        Show();
    }

    /// <summary>Ends the edit, as Enter does.</summary>
    public void Unfocus()
    {
        if (IsFocused)
            App.System<UISystem>().Unfocus();
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        Focus();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e) { }

    internal void Type(string typed)
    {
        var next = value + Filter(typed, RuneCount(value));
        if (next == value)
            return;
        value = next;
        focusedAt = App.Time.RealTime;
        Show();
        OnValueChanged.Invoke(value);
    }

    internal void Key(int key)
    {
        switch (key)
        {
            case Keys.Backspace when value.Length > 0:
                var cut = value.Length - 1;
                if (cut > 0 && char.IsLowSurrogate(value[cut]) && char.IsHighSurrogate(value[cut - 1]))
                    cut--;
                value = value[..cut];
                focusedAt = App.Time.RealTime;
                Show();
                OnValueChanged.Invoke(value);
                break;
            case Keys.Enter:
                Unfocus();
                break;
        }
    }

    internal void EndEdit()
    {
        Show();
        OnEndEdit.Invoke(value);
    }

    string Filter(string typed, int countSoFar)
    {
        var sb = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (CharacterLimit > 0 && countSoFar >= CharacterLimit)
                break;
            if (Rune.IsControl(rune) || (ContentType == ContentType.Digits && rune.Value is < '0' or > '9'))
                continue;
            sb.Append(rune.ToString());
            countSoFar++;
        }
        return sb.ToString();
    }

    static int RuneCount(string s)
    {
        var n = 0;
        foreach (var _ in s.EnumerateRunes())
            n++;
        return n;
    }

    void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = value;
        }
        if (Placeholder is not null)
            Placeholder.Enabled = value.Length == 0;
        if (caret is not null && !IsFocused)
            caret.Enabled = false;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame(float deltaTime)
    {
        if (!IsFocused || TextComponent is null)
            return;
        caret ??= MakeCaret(TextComponent);
        var layout = TextComponent.Layout;
        var r = caret.RectTransform;
        var width = TextComponent.FontSize / Font.DefaultPixelsPerEm;
        r.SizeDelta = new(width, layout.LineHeight);
        r.AnchoredPosition = layout.End;
        var blink = (int)((App.Time.RealTime - focusedAt) / BlinkSeconds) % 2 == 0;
        caret.Enabled = blink;
        caret.Color = TextComponent.Color;
    }

    static Image MakeCaret(Text text)
    {
        foreach (var child in text.Transform.Children)
            if (child.SceneObject.Name == CaretName && child.SceneObject.GetComponent<Image>() is { } found)
                return found;
        var o = new SceneObject(text.App, CaretName, rect: true);
        o.Transform.SetParent(text.Transform, false);
        var r = o.RectTransform!;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        var image = o.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        // A field that closes with its window drops the keyboard without ending an edit on its behalf.
        if (App.FindSystem<UISystem>() is { } ui && ui.Focused == this)
            ui.DropFocus();
        if (caret is not null)
            caret.Enabled = false;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        base.OnCopied(map);
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
    }
}
