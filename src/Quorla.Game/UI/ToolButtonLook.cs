/*
 * Recolours a button's face and label each time the button raises LookChanged, from the new look
 * and an accent flag fixed at construction.
 */
namespace Quorla.Game.UI;

/// <summary>The colours of a tool's button in each state that a button can be seen in.</summary>
internal sealed class ToolButtonLook : Component
{
    private readonly Shape face;
    private readonly Label label;
    private readonly bool accent;

    public ToolButtonLook(Button button, Shape face, Label label, bool accent)
    {
        (this.face, this.label, this.accent) = (face, label, accent);
        button.LookChanged += Show;
    }

    private void Show(ButtonLook look)
    {
        // Arms are tried from the top, so Disabled wins over accent, and the accent catch-all must
        // stay above the plain Pressed and Hovered arms, or a pressed accent button would take
        // FacePressed.
        face.Color = (look, accent) switch
        {
            (ButtonLook.Disabled, _) => ToolTheme.FaceDisabled,
            (ButtonLook.Pressed, true) => Color.Lerp(ToolTheme.Accent, ToolTheme.DarkText, 0.18f),
            (ButtonLook.Hovered, true) => Color.Lerp(ToolTheme.Accent, Color.White, 0.2f),
            (_, true) => ToolTheme.Accent,
            (ButtonLook.Pressed, _) => ToolTheme.FacePressed,
            (ButtonLook.Hovered, _) => ToolTheme.FaceHovered,
            _ => ToolTheme.Face,
        };
        label.Color = look == ButtonLook.Disabled ? ToolTheme.DisabledText : accent ? ToolTheme.DarkText : ToolTheme.Text;
    }
}
