namespace Quorla.Game.Story;

/// <summary>The story panel's button to a hard or master challenge.</summary>
public sealed class ChallengeButton
{
    private static readonly Color ClassicOpenTint = new(0, 0, 0, 0.5f);

    public required Shape Ground { get; init; }

    public required Shape IconGround { get; init; }

    public required Image Icon { get; init; }

    /// <summary>The icon of the open challenge, and that of the completed one.</summary>
    public required (Picture? Open, Picture? Completed) Icons { get; init; }

    /// <summary>The colour of the button while the challenge is open.</summary>
    public required Color OpenColor { get; init; }

    /// <summary>In the older look only the icon tells that the challenge is completed, by taking this colour.</summary>
    public required Color ClassicTint { get; init; }

    public void Draw(ChallengeStatus status)
    {
        var isCompleted = status == ChallengeStatus.Completed;
        Ground.Object.SetShown(status != ChallengeStatus.Unavailable);
        if (GameData.HasNewLook)
        {
            Ground.Color = isCompleted ? Theme.Sand : OpenColor;
            IconGround.Color = isCompleted ? Theme.Seal : Theme.Night;
            Icon.Picture = isCompleted ? Icons.Completed : Icons.Open;
        }
        else
        {
            Icon.Picture = Icons.Completed;
            Icon.Color = isCompleted ? ClassicTint : ClassicOpenTint;
        }
    }
}
