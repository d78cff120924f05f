namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's on-screen keyboard.</summary>
public sealed class RTKeyboard : RTModule
{
    /// <summary>The longest text the keyboard takes when the caller gives no limit.</summary>
    public const int DefaultMaxLength = 100;

    readonly Subscription<Action<string>> input = new(
        () => Host.Call("RTOnKeyboardInput"),
        () => Host.Call("RTOffKeyboardInput")
    );
    readonly Subscription<Action<string>> confirm = new(
        () => Host.Call("RTOnKeyboardConfirm"),
        () => Host.Call("RTOffKeyboardConfirm")
    );
    readonly Subscription<Action<string>> done = new(
        () => Host.Call("RTOnKeyboardComplete"),
        () => Host.Call("RTOffKeyboardComplete")
    );

    /// <summary>Shows the keyboard: one line of up to 100 characters that stays after confirming, unless told otherwise.</summary>
    /// <param name="confirmType">The confirm key: "done", "next", "search", "go" or "send".</param>
    public void ShowKeyboard(
        string defaultValue,
        int? maxLength,
        bool? multiple,
        bool? confirmHold,
        string confirmType,
        Action<RTMessage>? success,
        Action<RTMessage>? fail,
        Action? complete
    ) =>
        // The host takes its flags as numbers.
        Host.Call(
            "RTShowKeyboard",
            RTCallback.Register(success, fail, complete),
            defaultValue,
            maxLength ?? DefaultMaxLength,
            multiple == true ? 1 : 0,
            confirmHold ?? true ? 1 : 0,
            confirmType
        );

    /// <summary>Hides the keyboard.</summary>
    public void HideKeyboard(Action<RTMessage>? success, Action<RTMessage>? fail, Action? complete) =>
        Host.Call("RTHideKeyboard", RTCallback.Register(success, fail, complete));

    /// <summary>Replaces the keyboard's text.</summary>
    public void UpdateKeyboard(Action<RTMessage>? success, Action<RTMessage>? fail, Action? complete, string value) =>
        Host.Call("RTUpdateKeyboard", RTCallback.Register(success, fail, complete), value);

    /// <summary>Listens for typing; the listener gets the text so far.</summary>
    public void OnKeyboardInput(Action<string>? action) => input.On(action);

    /// <summary>Stops listening for typing; no action stops all.</summary>
    public void OffKeyboardInput(Action<string>? action) => input.Off(action);

    /// <summary>Listens for the confirm key.</summary>
    public void OnKeyboardConfirm(Action<string>? action) => confirm.On(action);

    /// <summary>Stops listening for the confirm key; no action stops all.</summary>
    public void OffKeyboardConfirm(Action<string>? action) => confirm.Off(action);

    /// <summary>Listens for the keyboard closing.</summary>
    public void OnKeyboardComplete(Action<string>? action) => done.On(action);

    /// <summary>Stops listening for the keyboard closing; no action stops all.</summary>
    public void OffKeyboardComplete(Action<string>? action) => done.Off(action);

    /// <summary>Host message: the answer to a show, hide or update request.</summary>
    public void _onUpdateKeyboard(string? answer) => RTCallback.Dispatch(answer);

    /// <summary>Host message: the player typed.</summary>
    public void _onKeyboardInputCallback(string? text) => input.Raise(a => a(text ?? ""));

    /// <summary>Host message: the player pressed the confirm key.</summary>
    public void _onKeyboardConfirmCallback(string? text) => confirm.Raise(a => a(text ?? ""));

    /// <summary>Host message: the keyboard closed.</summary>
    public void _onKeyboardCompleteCallback(string? text) => done.Raise(a => a(text ?? ""));
}
