namespace Quorla.Game.UI;

/// <summary>Buttons of which one shows as chosen.</summary>
public sealed class TabRow(IReadOnlyList<UIButton> tabs, Color resting, Color chosen) : Component
{
    public IReadOnlyList<UIButton> Tabs => tabs;

    /// <summary>The chosen tab's index, or -1.</summary>
    public int Chosen
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < tabs.Count; i++)
            {
                var color = i == value ? chosen : resting;
                tabs[i].Object.Get<Shape>().Color = color;
                tabs[i].Title().Color = Theme.TextOn(color);
            }
        }
    } = -1;
}
