using System.Diagnostics.CodeAnalysis;
using Quorla.Engine.Text;

namespace Quorla.Engine.Widgets;

/// <summary>
/// A text that the player edits in its object's rectangle: one line, or with <see cref="Multiline"/> several, wrapped at its width. It
/// makes its own labels, caret and selection, all in the font size and colour of <see cref="Label"/>; the background is the layout's
/// business.
/// </summary>
public sealed partial class InputField : Component, IPointerHandler, IDragHandler
{
    private const char PasswordDot = '•';
    private const double BlinkSeconds = 1.06;
    private const double DoubleClickSeconds = 0.35;

    private readonly TextEditor editor = new();
    private string composition = "";
    private string shownText = "";
    private long claimedInFrame;
    private double lastActivity;
    private double lastPress = double.NegativeInfinity;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The field lost the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The player pressed Enter, or Control and Enter in a field of several lines. Follows <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Setting it raises no event and is not held to <see cref="CharacterLimit"/>.</summary>
    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Reset(value ?? "");
            ComposeShownText();
        }
    }

    /// <summary>Shows dots in place of the text, and keeps it off the clipboard.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            ComposeShownText();
        }
    }

    /// <summary>Asks an on-screen keyboard for its e-mail layout: Latin letters, and no capitals by themselves.</summary>
    public bool IsAddress { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit
    {
        get => editor.Limit;
        set => editor.Limit = value;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Whether Enter starts a new line, the arrows move between lines, and pasted line ends stay.</summary>
    public bool Multiline
    {
        get => editor.Multiline;
        set => editor.Multiline = View.Multiline = value;
    }

    /// <summary>The room left free at each side of the text.</summary>
    public float Padding { get; set; } = 20;

    public Label Label => View.Label;

    /// <summary>The hint that shows while the field is empty.</summary>
    public Label Placeholder => View.Placeholder;

    public bool IsFocused => Keyboard.Focus == this;

    private InputFieldView View => field ??= new InputFieldView(Object);

    /// <summary>Takes the keyboard.</summary>
    public void Focus()
    {
        claimedInFrame = Clock.FrameCount;
        if (IsFocused || !IsActive || !Interactable)
        {
            return;
        }

        (Keyboard.Focus as InputField)?.EndEditing();
        Keyboard.Focus = this;
        lastActivity = Clock.RealSeconds;
        Device.Host.StartTyping(Object.ScreenBounds, IsAddress);
    }

    /// <summary>Gives the keyboard back.</summary>
    public void EndEditing()
    {
        if (!IsFocused)
        {
            return;
        }

        Keyboard.Focus = null;
        Device.Host.StopTyping();
        composition = "";
        ComposeShownText();
        EditEnded?.Invoke(Text);
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        var extends = IsFocused && Keyboard.IsHeld(Key.Shift);
        Focus();
        MoveCaretTo(pointer.Position, extends);
        if (Clock.RealSeconds - lastPress < DoubleClickSeconds)
        {
            editor.SelectAll();
        }

        lastPress = Clock.RealSeconds;
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaretTo(pointer.Position, select: true);

    protected internal override void Update()
    {
        var pressedElsewhere = IsFocused && Mouse.WasPressed && claimedInFrame < Clock.FrameCount;
        if (pressedElsewhere || !Interactable)
        {
            EndEditing();
        }
    }

    protected internal override void LateUpdate()
    {
        LayOut();
        if (!IsFocused)
        {
            View.ShowAtRest();
            return;
        }

        var caretIsLit = (Clock.RealSeconds - lastActivity) % BlinkSeconds < BlinkSeconds / 2;
        var highlightEnd = composition.Length > 0 ? editor.SelectionStart + composition.Length : editor.SelectionEnd;
        View.ShowEditing(composition.Length > 0 ? highlightEnd : editor.Caret, caretIsLit, editor.SelectionStart, highlightEnd);
    }

    protected override void OnCreate()
    {
        Object.GetOrAdd<HitArea>();
        LateUpdate();
    }

    protected override void OnDisable() => EndEditing();

    /// <summary>Brings the labels up to date with the text, which keys may have changed earlier in this frame.</summary>
    private void LayOut()
    {
        Label.Text = shownText;
        View.Fit(Object.Bounds, Padding);
    }

    private void MoveCaretTo(Vector2 screenPoint, bool select)
    {
        lastActivity = Clock.RealSeconds;
        if (composition.Length == 0 && Label.Object.FromScreen(screenPoint) is { } point)
        {
            editor.MoveTo(editor.Snap(Label.IndexAt(point)), select);
        }
    }

    /// <summary>What the input method is composing shows in place of the selection, but is no part of the text yet.</summary>
    private void ComposeShownText()
    {
        var text = composition.Length == 0 ? Text : Text[..editor.SelectionStart] + composition + Text[editor.SelectionEnd..];
        shownText = IsPassword ? new string(PasswordDot, text.Length) : text;
    }
}
