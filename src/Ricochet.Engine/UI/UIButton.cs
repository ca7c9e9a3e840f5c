namespace Ricochet.Engine.UI;

/// <summary>The look a button shows.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// A clickable interface object. A click (press and release over the same object, or Enter on the focused
/// button, see <see cref="UIFocus"/>) calls <see cref="OnClick"/>;
/// a disabled button (<see cref="IsEnabled"/> false) shows its greyed look and ignores clicks, and so does every
/// other click handler on its object. The look tints every widget on the button and below it; an optional sprite
/// per state swaps the picture of <see cref="TargetSprite"/>. When it wakes the button makes its object's
/// element a raycast target, so it can be under the pointer.
/// </summary>
public sealed class UIButton : Component, IClickHandler
{
    private string? normalSprite;
    private UISprite? targetSprite;
    private ButtonState appliedState = ButtonState.Normal;

    /// <summary>Handlers called on a click, in the order added.</summary>
    public UICallbackList OnClick { get; } = new();

    public bool IsEnabled { get; set; } = true;

    /// <summary>
    /// Whether keys and the gamepad can move the focus onto it (see also <see cref="UIRoot.TakesFocus"/>); a control
    /// that shows beside the play, such as a tutorial's skip, opts out so the arrows stay free for the game.
    /// </summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Takes the focus first when its screen or dialog comes up (a menu's Play), before the reading order's first.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Enabled, and the component itself active: only then does its object take clicks.</summary>
    public bool IsClickable => IsEnabled && IsActiveAndEnabled;

    /// <summary>The sprite whose picture follows the state; the sprite on the button's own object unless set.</summary>
    public UISprite? TargetSprite
    {
        get => targetSprite ??= GetComponent<UISprite>();
        set => targetSprite = value;
    }

    /// <summary>
    /// The picture of the normal look; setting it shows it at once (the music switch's on and off pictures). Until set
    /// it is the target's picture when the button first changes look; change the picture through this, not the sprite.
    /// </summary>
    public string? NormalSprite
    {
        get => normalSprite ?? TargetSprite?.SpriteName;
        set
        {
            normalSprite = value;
            ApplySprite(State);
        }
    }

    public string? HoverSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }

    public Color HoverColor { get; set; } = new(1f, 0.96f, 0.86f);
    public Color PressedColor { get; set; } = new(0.78f, 0.74f, 0.66f);
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public ButtonState State
    {
        get
        {
            if (!IsEnabled) return ButtonState.Disabled;
            var router = UIPointer.RouterOf(SceneObject.Context);
            if (router.Pressed == SceneObject) return router.Hovered == SceneObject ? ButtonState.Pressed : ButtonState.Normal;
            var focus = UIFocus.NavigatorOf(SceneObject.Context);
            if (focus.Visible && focus.Current == SceneObject) return ButtonState.Hover;
            return router.Hovered == SceneObject && router.Pressed == null ? ButtonState.Hover : ButtonState.Normal;
        }
    }

    /// <summary>The colour multiplied into the widgets of the button for its current state.</summary>
    public Color LookTint => State switch
    {
        ButtonState.Hover => HoverColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => Color.White,
    };

    protected internal override void Awake()
    {
        var element = GetComponent<UIElement>() ?? SceneObject.AddComponent<UIElement>();
        element.RaycastTarget = true;
    }

    protected internal override void Update()
    {
        var state = State;
        if (state != appliedState) ApplySprite(state);
    }

    void IClickHandler.OnClick()
    {
        if (IsClickable) OnClick.Invoke();
    }

    private void ApplySprite(ButtonState state)
    {
        appliedState = state;
        var target = TargetSprite;
        if (target == null) return;
        normalSprite ??= target.SpriteName;
        string? name = state switch
        {
            ButtonState.Hover => HoverSprite,
            ButtonState.Pressed => PressedSprite,
            ButtonState.Disabled => DisabledSprite,
            _ => null,
        };
        target.SpriteName = name ?? normalSprite;
    }
}
