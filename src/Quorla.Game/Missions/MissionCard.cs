namespace Quorla.Game.Missions;

/// <summary>A mission's card in the hub.</summary>
public sealed class MissionCard : Component
{
    public required Label Title { get; init; }

    /// <summary>The line under the title: the progress, or when the mission was finished.</summary>
    public required Label Detail { get; init; }

    public required Shape Bar { get; init; }

    /// <summary>The seal of a finished mission. It lands whenever it is shown.</summary>
    public required DisplayObject Stamp { get; init; }

    /// <summary>The sparks of a card that has been chosen.</summary>
    public required Particles Chosen { get; init; }

    public void ShowProgress(int done, int total)
    {
        Detail.Text = $"{done}/{total}";
        Bar.FillAmount = total > 0 ? (float)done / total : 1;
    }
}
