namespace Skidlight.Game;

/// <summary>A one-button notice that a permission was refused; registered, but nothing opens it.</summary>
public sealed class WXAuthDenyWindow : BaseWindow
{
    /// <summary>Whether the notice should lead to the settings; nothing reads it.</summary>
    public bool isOpenSetting;

    /// <summary>The registry's row: a pop-up of the home screen whose mask does not close it.</summary>
    public WXAuthDenyWindow()
        : base(WindowName.WXAuthDenyWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        NormalAwake();
        isOpenSetting = Convert.ToBoolean(data1, System.Globalization.CultureInfo.InvariantCulture);
    }
}
