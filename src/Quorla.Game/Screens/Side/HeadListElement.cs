namespace Quorla.Game.Screens.Side;

/// <summary>One head in the picker's list: its picture once it is owned, its number until then.</summary>
public sealed class HeadListElement : Component
{
    /// <summary>The head's place in the head table, counted from 1.</summary>
    public int HeadID
    {
        get;
        set
        {
            field = value;
            ID.SetNumber(value);
            UpdateInfo();
        }
    }

    /// <summary>Whether this is a special head, which is listed only once it is owned.</summary>
    public bool SecreatHead => HeadID > HeadData.NormalHeadCount;

    public required Image HeadImage { get; init; }

    /// <summary>The number on the blank. The blank shows wherever the picture does not cover it.</summary>
    public required Label ID { get; init; }

    /// <summary>The copies owned, on a chip that is its parent.</summary>
    public required Label Count { get; init; }

    /// <summary>Marks a head of which every copy is owned.</summary>
    public required DisplayObject Star { get; init; }

    public required DisplayObject New { get; init; }

    private int Index => HeadID - 1;

    private int Copies => SecreatHead ? PlayerData.UnlockedHeadCount_Local(HeadData.ID[Index]) : PlayerData.UnlockedHead[Index];

    private string NewKey => GachaPage.NewHeadKey + HeadData.ID[Index];

    public void UpdateInfo()
    {
        var isOwned = Copies > 0;
        Object.SetShown(isOwned || !SecreatHead);
        ID.Object.SetShown(!isOwned);
        HeadImage.Object.SetShown(isOwned);
        New.SetShown(isOwned && Preferences.GetInt(NewKey) == 1);
        Count.Text = $"x{Copies}";
        if (isOwned)
        {
            HeadData.GetHeadSprite(HeadData.ID[Index], picture => HeadImage.Picture = picture ?? HeadImage.Picture);
        }
    }

    public void ShowDetail()
    {
        var isComplete = SecreatHead || Copies >= HeadData.Max[Index];
        Star.SetShown(isComplete);
        Count.Object.Parent!.SetShown(!isComplete && Copies > 0);
    }

    public void CloseDetail()
    {
        Star.Hide();
        Count.Object.Parent!.Hide();
    }

    public void OnSelect()
    {
        ComSEPlayer.Instance.Play_Click();
        AccountHeadPage.Instance.MoveSelector(Object);
        if (New.IsShown)
        {
            New.Hide();
            Preferences.SetInt(NewKey, 0);
        }

        AccountHeadPage.Instance.UpdateHeadInfo(HeadID);
    }
}
