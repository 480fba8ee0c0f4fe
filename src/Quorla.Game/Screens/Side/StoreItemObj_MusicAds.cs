namespace Quorla.Game.Screens.Side;

/// <summary>A song pack's tile whose button offers an advertisement.</summary>
public sealed class StoreItemObj_MusicAds : StoreItemObj_Music
{
    public event Action? OnAdsEvent;

    /// <summary>Takes over another tile's pack.</summary>
    public void ResetData(StoreItemObj_Music data)
    {
        MyStatus = status.Sale;
        ItemValue = data.ItemValue;
        Songs.SongId = [.. data.Songs.SongId];
        DrawButton(data.CostText.Text, isActive: true);
        initializationSet();
        UIReset();
    }

    public void OnAdsBtn() => OfferAd(OnAdsEvent);
}
