/*
 * Builds an input action asset from embedded JSON text and hands out three of its actions. The
 * constructor parses the text, looks up the "GamePlay" map and packs the mouse click, mouse
 * position and finger delta into one struct. Construction does not enable anything, so a user
 * creates the object, calls Enable, uses the actions through GamePlay, then calls Disable and
 * finally Dispose. The asset is the one piece of shared state: Enable, Disable and Dispose act on
 * it as a whole, so they reach all ten actions of the JSON and not just the three in the struct.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the pointer map wrapper: the "GamePlay" map and the three actions the HUD hears.</summary>
public sealed class PlayerInput : IDisposable
{
    /// <summary>
    /// Bindings refer to actions by the text in "action", and the constructor looks three of them
    /// up by the same text, so a rename must change the action, its binding and the lookup
    /// together; the double i in "MousePositiion" is part of the name. FingerDelta follows the
    /// primary touch, while FingerDeltaSub follows touch0, the contact that also feeds
    /// FingerRealPos and ContactMain. MouseLeftClick lists both Tap and SlowTap, so a quick click
    /// and a long press can each complete it.
    /// </summary>
    const string Json = """
        {
            "name": "PlayerInput",
            "maps": [
                {
                    "name": "GamePlay",
                    "id": "6f1f0d8e-0c41-4a1e-9d6b-0a3c8f8b1a01",
                    "actions": [
                        { "name": "MouseLeftClick", "type": "Button", "id": "a1", "expectedControlType": "Button", "processors": "", "interactions": "Tap(pressPoint=0.05),SlowTap(duration=0.8)", "initialStateCheck": false },
                        { "name": "MousePositiion", "type": "Value", "id": "a2", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "Touch", "type": "Button", "id": "a3", "expectedControlType": "Button", "processors": "", "interactions": "Tap", "initialStateCheck": false },
                        { "name": "FingerDelta", "type": "Value", "id": "a4", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "FingerDeltaSub", "type": "Value", "id": "a5", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "FingerRealPos", "type": "PassThrough", "id": "a6", "expectedControlType": "Vector2", "processors": "", "interactions": "Press", "initialStateCheck": false },
                        { "name": "FingerRealPosSub", "type": "PassThrough", "id": "a7", "expectedControlType": "Vector2", "processors": "", "interactions": "Press", "initialStateCheck": false },
                        { "name": "ContactMain", "type": "PassThrough", "id": "a8", "expectedControlType": "Button", "processors": "", "interactions": "Press", "initialStateCheck": false },
                        { "name": "ContactSub", "type": "PassThrough", "id": "a9", "expectedControlType": "Button", "processors": "", "interactions": "Press", "initialStateCheck": false },
                        { "name": "Press", "type": "Button", "id": "a10", "expectedControlType": "Button", "processors": "", "interactions": "SlowTap(duration=0.5)", "initialStateCheck": false }
                    ],
                    "bindings": [
                        { "name": "", "id": "b1", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "MouseLeftClick", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b2", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "MousePositiion", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b3", "path": "<Touchscreen>/primaryTouch/delta", "interactions": "", "processors": "", "groups": "", "action": "FingerDelta", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b4", "path": "<Touchscreen>/primaryTouch/tap", "interactions": "", "processors": "", "groups": "", "action": "Touch", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b5", "path": "<Touchscreen>/touch0/position", "interactions": "", "processors": "", "groups": "", "action": "FingerRealPos", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b6", "path": "<Touchscreen>/touch1/position", "interactions": "", "processors": "", "groups": "", "action": "FingerRealPosSub", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b7", "path": "<Touchscreen>/touch0/delta", "interactions": "", "processors": "", "groups": "", "action": "FingerDeltaSub", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b8", "path": "<Touchscreen>/touch0/press", "interactions": "", "processors": "", "groups": "", "action": "ContactMain", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b9", "path": "<Touchscreen>/touch1/press", "interactions": "", "processors": "", "groups": "", "action": "ContactSub", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b10", "path": "<Touchscreen>/press", "interactions": "", "processors": "", "groups": "", "action": "Press", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    public PlayerInput()
    {
        asset = InputActionAsset.FromJson(Json);
        var map = asset.FindActionMap("GamePlay", true)!;
        // The three parameters share one type, so swapped arguments would still compile and
        // deliver one action's input under another's name. The `!` marks add no run-time check;
        // each name has to exist in the JSON.
        GamePlay = new GamePlayActions(
            map.FindAction("MouseLeftClick")!,
            map.FindAction("MousePositiion")!,
            map.FindAction("FingerDelta")!
        );
    }

    /// <summary>
    /// Owned by this object and released by Dispose; the actions in GamePlay come from it, so they
    /// should not be used after that.
    /// </summary>
    public InputActionAsset asset { get; }

    /// <summary>
    /// Filled once in the constructor, so handlers can be attached before Enable is called.
    /// </summary>
    public GamePlayActions GamePlay { get; }

    public void Enable() => asset.Enable();

    /// <summary>
    /// Keeps the asset and its actions, so Enable can follow again, unlike after Dispose.
    /// </summary>
    public void Disable() => asset.Disable();

    public void Dispose() => asset.Dispose();

    public readonly record struct GamePlayActions(
        InputAction MouseLeftClick,
        InputAction MousePositiion,
        InputAction FingerDelta
    );
}
