namespace Quorla.Game.UI;

/// <summary>A tool's toggle as it is: a filled box with its check while on, an empty one while off, and lit under the mouse.</summary>
internal sealed class ToolToggleLook : Component
{
    private readonly Toggle toggle;
    private readonly Shape box;
    private readonly Shape edge;
    private readonly Label label;

    public ToolToggleLook(Toggle toggle, Shape box, Shape edge, Label label)
    {
        (this.toggle, this.box, this.edge, this.label) = (toggle, box, edge, label);
    }

    // Every frame, since code may set the state quietly.
    protected override void LateUpdate()
    {
        box.Color = toggle.IsOn ? ToolTheme.On : ToolTheme.Well;
        edge.Color = toggle.Look switch
        {
            ButtonLook.Hovered or ButtonLook.Pressed => ToolTheme.Accent,
            _ => toggle.IsOn ? ToolTheme.On : ToolTheme.Line,
        };
        label.Color = toggle.Look == ButtonLook.Disabled ? ToolTheme.DisabledText : ToolTheme.Text;
    }
}
