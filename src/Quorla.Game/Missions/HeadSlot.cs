namespace Quorla.Game.Missions;

/// <summary>The place of one drawn head, with its stamp and its badge.</summary>
public sealed class HeadSlot : Component
{
    public required Image Head { get; init; }

    /// <summary>What lands on the head once it has arrived.</summary>
    public required DisplayObject Trimmings { get; init; }

    public required DisplayObject NewBadge { get; init; }

    /// <summary>The word in the square frame. Its parent is the frame.</summary>
    public required Label ShortStamp { get; init; }

    /// <summary>The word in the wide frame. Its parent is the frame.</summary>
    public required Label LongStamp { get; init; }

    /// <summary>The copies owned, out of all there are. Its parent is its pill.</summary>
    public required Label CopiesText { get; init; }

    public required Particles Sparks { get; init; }

    public void Fill(int headId, bool isNew)
    {
        var position = HeadData.ID.IndexOf(headId);
        var word = HeadData.StampName.ElementAtOrDefault(position) ?? "";
        ShortStamp.Text = LongStamp.Text = word;
        ShortStamp.Object.Parent!.SetShown(word.Length == 1);
        LongStamp.Object.Parent!.SetShown(word.Length > 1);
        NewBadge.SetShown(isNew);

        var isCollected = position >= 0 && headId < HeadData.FirstSpecialID;
        CopiesText.Object.Parent!.SetShown(isCollected);
        CopiesText.Text = isCollected ? $"{PlayerData.UnlockedHead[position]}/{HeadData.Max[position]}" : "";
        HeadData.GetHeadSprite(headId, picture => Head.Picture = picture ?? Head.Picture);
    }
}
