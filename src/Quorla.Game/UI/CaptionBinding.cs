namespace Quorla.Game.UI;

/// <summary>Keeps its object's label in the display language, until a controller writes a text of its own there.</summary>
public sealed class CaptionBinding(Label label, Caption caption) : Component
{
    private string written = label.Text = caption.Text;

    public Caption Caption => caption;

    protected override void OnCreate() => GameData.LanguageResetEvent += Refresh;

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => GameData.LanguageResetEvent -= Refresh;

    private void Refresh()
    {
        if (label.Text == written)
        {
            label.Text = written = caption.Text;
        }
    }
}
