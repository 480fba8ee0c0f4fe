namespace Quorla.Game.UI;

/// <summary>The player's small card: head, nickname and rating, and once after a play how much the rating rose.</summary>
public sealed class AccountHeadObj : Component
{
    private const string HeadBundle = "playericon0";
    private const string HeadNumberKey = "CurrentHead";
    private const string HeadIdKey = "CurrentHeadId";
    private const string UnknownHead = "PlayerIcon0";
    private const string RatingPattern = "#0.000";

    /// <summary>Asks the next <see cref="SetAccountHead"/> to show the rise of the rating.</summary>
    public static bool ResultShowing { get; set; }

    /// <summary>The chosen head's place in the head table, counted from 1. The special heads follow the normal ones.</summary>
    public static int CurrentHeadNumber
    {
        get => PlayerPrefsEncrypt.Load(HeadIdKey, 1) switch
        {
            <= 1 => PlayerPrefsEncrypt.Load(HeadNumberKey, 1),
            >= HeadData.FirstSpecialID and var id => HeadData.NormalHeadCount + id - HeadData.FirstSpecialID + 1,
            var id => id,
        };
        set
        {
            PlayerPrefsEncrypt.Save_Fast(HeadNumberKey, value);
            PlayerPrefsEncrypt.Save_Fast(HeadIdKey, HeadData.ID[value - 1]);
        }
    }

    public required Image CurrentHead { get; init; }

    public required Label NicknameText { get; init; }

    public required Label RatingText { get; init; }

    public required Label RatingChangeText { get; init; }

    public static void PutChosenHeadOn(Image image)
    {
        var picture = HeadData.HeadName.ElementAtOrDefault(CurrentHeadNumber - 1) ?? UnknownHead;
        Tool_AssetBundle.Instance.GetSprite(HeadBundle, picture, head => image.Picture = head ?? image.Picture);
    }

    public void SetAccountHead()
    {
        PutChosenHeadOn(CurrentHead);
        NicknameText.Text = StoredAccount.DisplayName;

        var rating = SongLibData.GetAccountRating();
        RatingText.Text = $"{Texts.Rating.Text}: {NumberText.Format(rating, RatingPattern)}";

        var rose = ResultShowing && rating > PlayerData.NowRating;
        RatingChangeText.Text = rose ? "+" + NumberText.Format(rating - PlayerData.NowRating, RatingPattern) : "";
        RatingChangeText.Object.SetShown(rose);
        ResultShowing = false;
    }
}
