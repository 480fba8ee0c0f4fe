namespace Quorla.Game.Screens.Side;

/// <summary>A store tile that costs no gems: a song pack, or coins for an advertisement.</summary>
public abstract class StoreItemObj : StoreTile
{
    public enum status
    {
        Lock,
        Sale,
        SellOut,
        Connection,
    }

    /// <summary>The catalogue group, by which the song packs are filtered.</summary>
    public int Group { get; set; }

    public status MyStatus { get; set; } = status.Connection;

    /// <summary>Reads what the tile offers.</summary>
    public abstract void ReadSetValue();

    public override void InitSet(StoreItemData data)
    {
        base.InitSet(data);
        Group = data.Group;
    }

    protected override void OnStart()
    {
        if (MyStatus == status.Connection)
        {
            CostText.Text = Texts.StoreConnecting.Text;
        }

        initializationSet();
    }

    /// <summary>Answers a press on an advertisement's button.</summary>
    protected void OfferAd(Action? watch)
    {
        if (MyStatus == status.Connection)
        {
            Refuse();
        }
        else if (MyStatus == status.Sale)
        {
            ComSEPlayer.Instance.Play_Click();
            watch?.Invoke();
        }
    }
}
