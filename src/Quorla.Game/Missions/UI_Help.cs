namespace Quorla.Game.Missions;

/// <summary>The picture story that explains the missions. Its captions follow the display language.</summary>
public sealed class UI_Help : HelpDialog<UI_Help>
{
    /// <summary>One for each <see cref="HelpType"/>.</summary>
    public required IReadOnlyList<DisplayObject> Topics { get; init; }

    public void Show(HelpType type, Action? onClose)
    {
        foreach (var (index, topic) in Topics.Index())
        {
            topic.SetShown(index == (int)type);
        }

        Open(onClose);
    }
}
