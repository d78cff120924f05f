/*
 * Turns a JSON text into ten named pointer actions and lets one receiver listen to them. The
 * constructor parses the text and looks up the map and its actions once; the GamePlay property
 * wraps the instance in a small struct that exposes those actions and attaches the receiver. The
 * action names hold it together, so the text's actions, its bindings and the lookups must spell
 * them alike. Construction enables nothing: a user creates an instance, sets its callbacks,
 * enables it and disposes it at the end.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The game's pointer actions: one map, "GamePlay", built from its text; each screen that reads input makes its own.</summary>
public sealed class PlayerInput : IDisposable
{
    /// <summary>The action text: ten mouse and touch actions with one binding each.</summary>
    public const string Json = """
        {
            "name": "PlayerInput",
            "maps": [
                {
                    "name": "GamePlay",
                    "id": "0875de01-ef7d-5f2f-a1bb-81a6bb157e12",
                    "actions": [
                    { "name": "MouseLeftClick", "type": "Button", "id": "ba061b0b-d62c-590d-a63b-0e8b2c2f088e", "expectedControlType": "Button", "processors": "", "interactions": "Tap(pressPoint=0.05),SlowTap(duration=0.8)", "initialStateCheck": false },
                    { "name": "MousePositiion", "type": "Value", "id": "a7d12ea7-ea9d-5195-81d9-1a72b896db3e", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                    { "name": "Touch", "type": "Button", "id": "df62994c-a01c-5d85-a906-70043a0430f1", "expectedControlType": "Button", "processors": "", "interactions": "Tap", "initialStateCheck": false },
                    { "name": "FingerDelta", "type": "Value", "id": "f836ccfd-c06f-5805-951a-a827b792c431", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                    { "name": "FingerDeltaSub", "type": "Value", "id": "19676009-b573-5bed-843d-64b5752d3559", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                    { "name": "FingerRealPos", "type": "PassThrough", "id": "9dbeca3b-e485-5429-ab0a-e015c104a2ff", "expectedControlType": "Vector2", "processors": "", "interactions": "Press", "initialStateCheck": false },
                    { "name": "FingerRealPosSub", "type": "PassThrough", "id": "b0d5e859-b81c-5360-8e3c-0cc3534d3038", "expectedControlType": "Vector2", "processors": "", "interactions": "Press", "initialStateCheck": false },
                    { "name": "ContactMain", "type": "PassThrough", "id": "ccdc4bf1-212d-502b-bbdd-5bc02d0b92fa", "expectedControlType": "Button", "processors": "", "interactions": "Press", "initialStateCheck": false },
                    { "name": "ContactSub", "type": "PassThrough", "id": "878d096b-276c-5461-8d80-7f4fffa8cb42", "expectedControlType": "Button", "processors": "", "interactions": "Press", "initialStateCheck": false },
                    { "name": "Press", "type": "Button", "id": "63b03f59-e98d-5582-89bf-0660d5d53818", "expectedControlType": "Button", "processors": "", "interactions": "SlowTap(duration=0.5)", "initialStateCheck": false }
                    ],
                    "bindings": [
                    { "name": "", "id": "c7417c53-790d-5dcf-be0b-73fa0a357c76", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "MouseLeftClick", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "023738c3-3f8c-54cf-8c2d-10757dc98999", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "MousePositiion", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "130b3409-7bab-5045-87a1-51060bfe365e", "path": "<Touchscreen>/primaryTouch/delta", "interactions": "", "processors": "", "groups": "", "action": "FingerDelta", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "b0235144-3052-5507-84fe-2ec37df120cd", "path": "<Touchscreen>/primaryTouch/tap", "interactions": "", "processors": "", "groups": "", "action": "Touch", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "5023d8f1-f2a8-5d08-bb6a-11242000c679", "path": "<Touchscreen>/touch0/position", "interactions": "", "processors": "", "groups": "", "action": "FingerRealPos", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "d77058c8-d7a4-5c7b-abe3-c8163a84ba9a", "path": "<Touchscreen>/touch1/position", "interactions": "", "processors": "", "groups": "", "action": "FingerRealPosSub", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "826dc0c2-c453-54c6-9747-b67a82f35202", "path": "<Touchscreen>/touch1/delta", "interactions": "", "processors": "", "groups": "", "action": "FingerDeltaSub", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "019b2135-01e3-552f-8f5c-7cbf63426e22", "path": "<Touchscreen>/touch0/press", "interactions": "", "processors": "", "groups": "", "action": "ContactMain", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "fc3cdeae-44f6-5a63-8d04-7502a5b757a5", "path": "<Touchscreen>/touch1/press", "interactions": "", "processors": "", "groups": "", "action": "ContactSub", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "49115ce8-3ead-57c2-837d-979b2394b172", "path": "<Touchscreen>/press", "interactions": "", "processors": "", "groups": "", "action": "Press", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    /// <summary>
    /// The struct's Get, Enable, Disable and enabled act on this map, while the class's own Enable
    /// and Disable go through the whole asset.
    /// </summary>
    readonly InputActionMap m_GamePlay;
    /// <summary>
    /// The receiver now attached, or null. It has to live here because the GamePlay property makes
    /// a new struct at each access: a field of the struct would be lost, and SetCallbacks could not
    /// tell whom to detach.
    /// </summary>
    IGamePlayActions? m_GamePlayActionsCallbackInterface;
    /// <summary>
    /// Bound to the left mouse button with two interactions, Tap(pressPoint=0.05) and
    /// SlowTap(duration=0.8), so a short click and a long hold both arrive through this one action.
    /// </summary>
    readonly InputAction m_GamePlay_MouseLeftClick;
    /// <summary>
    /// A Vector2 value from the mouse position. The double i is part of the name in the text's
    /// action, in its binding and in the lookup, so a change of spelling has to reach all three.
    /// </summary>
    readonly InputAction m_GamePlay_MousePositiion;
    readonly InputAction m_GamePlay_Touch;
    /// <summary>
    /// Reads the delta of primaryTouch, whereas FingerRealPos and ContactMain read touch0. The two
    /// are separate controls, so a handler should not take for granted that they describe the same
    /// finger.
    /// </summary>
    readonly InputAction m_GamePlay_FingerDelta;
    /// <summary>
    /// The delta of touch1, the same touch that FingerRealPosSub and ContactSub read.
    /// </summary>
    readonly InputAction m_GamePlay_FingerDeltaSub;
    /// <summary>
    /// A pass-through Vector2 with initialStateCheck false, unlike the delta actions, which are of
    /// type Value with the check on.
    /// </summary>
    readonly InputAction m_GamePlay_FingerRealPos;
    readonly InputAction m_GamePlay_FingerRealPosSub;
    /// <summary>
    /// The press state of touch0, so it pairs with FingerRealPos: one tells whether the finger is
    /// down, the other where it is.
    /// </summary>
    readonly InputAction m_GamePlay_ContactMain;
    /// <summary>
    /// The press state of touch1, the partner of FingerRealPosSub; together with ContactMain it
    /// lets a receiver tell one finger from two.
    /// </summary>
    readonly InputAction m_GamePlay_ContactSub;
    /// <summary>
    /// Bound to the touchscreen's own press and not to a numbered touch, with
    /// SlowTap(duration=0.5), a shorter hold than the 0.8 of the mouse.
    /// </summary>
    readonly InputAction m_GamePlay_Press;

    /// <summary>Builds the actions from the text for the running app.</summary>
    public PlayerInput()
    {
        // Comes first because the lookups below go through the asset. Bindings join actions by
        // their "action" name and not by position: the text lists the Touch action third, yet its
        // binding fourth.
        asset = InputActionAsset.FromJson(Json);
        // A name missing from the text throws here, at construction, rather than leaving a null to
        // surface at first use; the null-forgiving marks on this line and the ten after it rely on
        // that.
        m_GamePlay = asset.FindActionMap("GamePlay", throwIfNotFound: true)!;
        m_GamePlay_MouseLeftClick = m_GamePlay.FindAction("MouseLeftClick", throwIfNotFound: true)!;
        m_GamePlay_MousePositiion = m_GamePlay.FindAction("MousePositiion", throwIfNotFound: true)!;
        m_GamePlay_Touch = m_GamePlay.FindAction("Touch", throwIfNotFound: true)!;
        m_GamePlay_FingerDelta = m_GamePlay.FindAction("FingerDelta", throwIfNotFound: true)!;
        m_GamePlay_FingerDeltaSub = m_GamePlay.FindAction("FingerDeltaSub", throwIfNotFound: true)!;
        m_GamePlay_FingerRealPos = m_GamePlay.FindAction("FingerRealPos", throwIfNotFound: true)!;
        m_GamePlay_FingerRealPosSub = m_GamePlay.FindAction("FingerRealPosSub", throwIfNotFound: true)!;
        m_GamePlay_ContactMain = m_GamePlay.FindAction("ContactMain", throwIfNotFound: true)!;
        m_GamePlay_ContactSub = m_GamePlay.FindAction("ContactSub", throwIfNotFound: true)!;
        m_GamePlay_Press = m_GamePlay.FindAction("Press", throwIfNotFound: true)!;
    }

    /// <summary>The asset built from the text.</summary>
    public InputActionAsset asset { get; }

    /// <summary>Typed access to the "GamePlay" map.</summary>
    public GamePlayActions GamePlay => new(this);

    /// <summary>Enables every action.</summary>
    public void Enable() => asset.Enable();

    /// <summary>Disables every action.</summary>
    public void Disable() => asset.Disable();

    /// <inheritdoc/>
    public void Dispose() => asset.Dispose();

    /// <summary>The "GamePlay" map's actions.</summary>
    public readonly struct GamePlayActions(PlayerInput wrapper)
    {
        /// <summary>The action "MouseLeftClick".</summary>
        public InputAction MouseLeftClick => wrapper.m_GamePlay_MouseLeftClick;

        /// <summary>The action "MousePositiion".</summary>
        public InputAction MousePositiion => wrapper.m_GamePlay_MousePositiion;

        /// <summary>The action "Touch".</summary>
        public InputAction Touch => wrapper.m_GamePlay_Touch;

        /// <summary>The action "FingerDelta".</summary>
        public InputAction FingerDelta => wrapper.m_GamePlay_FingerDelta;

        /// <summary>The action "FingerDeltaSub".</summary>
        public InputAction FingerDeltaSub => wrapper.m_GamePlay_FingerDeltaSub;

        /// <summary>The action "FingerRealPos".</summary>
        public InputAction FingerRealPos => wrapper.m_GamePlay_FingerRealPos;

        /// <summary>The action "FingerRealPosSub".</summary>
        public InputAction FingerRealPosSub => wrapper.m_GamePlay_FingerRealPosSub;

        /// <summary>The action "ContactMain".</summary>
        public InputAction ContactMain => wrapper.m_GamePlay_ContactMain;

        /// <summary>The action "ContactSub".</summary>
        public InputAction ContactSub => wrapper.m_GamePlay_ContactSub;

        /// <summary>The action "Press".</summary>
        public InputAction Press => wrapper.m_GamePlay_Press;

        /// <summary>The map itself.</summary>
        public InputActionMap Get() => wrapper.m_GamePlay;

        /// <summary>Enables the map's actions.</summary>
        public void Enable() => Get().Enable();

        /// <summary>Disables the map's actions.</summary>
        public void Disable() => Get().Disable();

        /// <summary>Whether the map is enabled.</summary>
        public bool enabled => Get().Enabled;

        /// <summary>The map itself.</summary>
        public static implicit operator InputActionMap(GamePlayActions set) => set.Get();

        /// <summary>Sends every phase of every action to one receiver, in place of the last.</summary>
        public void SetCallbacks(IGamePlayActions? instance)
        {
            // False at the first call and after a call with null, when there is nothing to detach.
            if (wrapper.m_GamePlayActionsCallbackInterface is not null)
            {
                // Naming the method makes a new delegate, yet the removal finds the old one, since
                // delegates are equal when they share target and method. That takes the very
                // receiver that was attached, which is why it is read from the stored field and
                // not from the argument.
                Unsubscribe(
                    wrapper.m_GamePlayActionsCallbackInterface.OnMouseLeftClick,
                    wrapper.m_GamePlay_MouseLeftClick
                );
                Unsubscribe(
                    wrapper.m_GamePlayActionsCallbackInterface.OnMousePositiion,
                    wrapper.m_GamePlay_MousePositiion
                );
                Unsubscribe(wrapper.m_GamePlayActionsCallbackInterface.OnTouch, wrapper.m_GamePlay_Touch);
                Unsubscribe(wrapper.m_GamePlayActionsCallbackInterface.OnFingerDelta, wrapper.m_GamePlay_FingerDelta);
                Unsubscribe(
                    wrapper.m_GamePlayActionsCallbackInterface.OnFingerDeltaSub,
                    wrapper.m_GamePlay_FingerDeltaSub
                );
                Unsubscribe(
                    wrapper.m_GamePlayActionsCallbackInterface.OnFingerRealPos,
                    wrapper.m_GamePlay_FingerRealPos
                );
                Unsubscribe(
                    wrapper.m_GamePlayActionsCallbackInterface.OnFingerRealPosSub,
                    wrapper.m_GamePlay_FingerRealPosSub
                );
                Unsubscribe(wrapper.m_GamePlayActionsCallbackInterface.OnContactMain, wrapper.m_GamePlay_ContactMain);
                Unsubscribe(wrapper.m_GamePlayActionsCallbackInterface.OnContactSub, wrapper.m_GamePlay_ContactSub);
                // Each of the ten actions needs its line in this list as well as in the one below;
                // leave one out here and a replaced receiver goes on getting that action.
                Unsubscribe(wrapper.m_GamePlayActionsCallbackInterface.OnPress, wrapper.m_GamePlay_Press);
            }
            // The reference may change only after the removals: overwritten sooner, the old
            // receiver could no longer be named and would keep its 30 handlers, three for each of
            // ten actions. Passing the attached receiver again removes and re-adds it, so it still
            // gets one call a phase.
            wrapper.m_GamePlayActionsCallbackInterface = instance;
            // Null detaches the old receiver and attaches none; the map is neither enabled nor
            // disabled by this.
            if (instance is not null)
            {
                var callbacks = instance;
                Subscribe(wrapper.m_GamePlay_MouseLeftClick, callbacks.OnMouseLeftClick);
                Subscribe(wrapper.m_GamePlay_MousePositiion, callbacks.OnMousePositiion);
                Subscribe(wrapper.m_GamePlay_Touch, callbacks.OnTouch);
                Subscribe(wrapper.m_GamePlay_FingerDelta, callbacks.OnFingerDelta);
                Subscribe(wrapper.m_GamePlay_FingerDeltaSub, callbacks.OnFingerDeltaSub);
                Subscribe(wrapper.m_GamePlay_FingerRealPos, callbacks.OnFingerRealPos);
                Subscribe(wrapper.m_GamePlay_FingerRealPosSub, callbacks.OnFingerRealPosSub);
                Subscribe(wrapper.m_GamePlay_ContactMain, callbacks.OnContactMain);
                Subscribe(wrapper.m_GamePlay_ContactSub, callbacks.OnContactSub);
                // A new action needs an entry and a binding in the text, a field, a lookup, a
                // property, an interface method, and one line in each of these two lists.
                Subscribe(wrapper.m_GamePlay_Press, callbacks.OnPress);
            }
        }

        /// <summary>
        /// Hooks the same handler to all three phases, so one method may run several times for a
        /// single press: a receiver that acts without checking the phase would act on the start and
        /// again on completion or cancellation.
        /// </summary>
        static void Subscribe(InputAction action, Action<InputCallbackContext> handler)
        {
            action.Started += handler;
            action.Performed += handler;
            action.Canceled += handler;
        }

        /// <summary>
        /// The mirror of Subscribe, and it must drop the same three events: a phase missing here
        /// would keep calling the old receiver. The parameters come in the opposite order, handler
        /// first; their types differ, so a call with them swapped does not compile.
        /// </summary>
        static void Unsubscribe(Action<InputCallbackContext> handler, InputAction action)
        {
            action.Started -= handler;
            action.Performed -= handler;
            action.Canceled -= handler;
        }
    }
}

/// <summary>A receiver of every action of the "GamePlay" map.</summary>
public interface IGamePlayActions
{
    /// <summary>The action "MouseLeftClick" reported a phase.</summary>
    void OnMouseLeftClick(InputCallbackContext context);

    /// <summary>The action "MousePositiion" reported a phase.</summary>
    void OnMousePositiion(InputCallbackContext context);

    /// <summary>The action "Touch" reported a phase.</summary>
    void OnTouch(InputCallbackContext context);

    /// <summary>The action "FingerDelta" reported a phase.</summary>
    void OnFingerDelta(InputCallbackContext context);

    /// <summary>The action "FingerDeltaSub" reported a phase.</summary>
    void OnFingerDeltaSub(InputCallbackContext context);

    /// <summary>The action "FingerRealPos" reported a phase.</summary>
    void OnFingerRealPos(InputCallbackContext context);

    /// <summary>The action "FingerRealPosSub" reported a phase.</summary>
    void OnFingerRealPosSub(InputCallbackContext context);

    /// <summary>The action "ContactMain" reported a phase.</summary>
    void OnContactMain(InputCallbackContext context);

    /// <summary>The action "ContactSub" reported a phase.</summary>
    void OnContactSub(InputCallbackContext context);

    /// <summary>The action "Press" reported a phase.</summary>
    void OnPress(InputCallbackContext context);
}
