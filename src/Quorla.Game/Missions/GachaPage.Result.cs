namespace Quorla.Game.Missions;

// Presenting drawn heads. The animation paces it, through the events at its key frames.
public sealed partial class GachaPage
{
    /// <summary>With a head's id, the preference that is 1 until the player has looked at the head in the picker.</summary>
    public const string NewHeadKey = "NewHead";

    private const float HushedVolume = 0.2f;

    private float oringinalBgmVol;

    public required Animator DrawAnimator { get; init; }

    public required HeadSlot SingleSlot { get; init; }

    public required IReadOnlyList<HeadSlot> FiveSlots { get; init; }

    public Sound? HeadSound { get; init; }

    public Sound? StampSound { get; init; }

    public Sound? CompleteSound { get; init; }

    public bool SingleDraw { get; private set; }

    /// <summary>The heads that the draw has completed and whose reward is still to be announced.</summary>
    public List<int> RewardHeadId { get; } = [];

    /// <summary>The heads on show. The server may have drawn fewer than there are slots.</summary>
    public List<HeadSlot> FilledSlots { get; } = [];

    /// <summary>Lets the first head out, once the box has had its time to open.</summary>
    public void ShowHead() => After(DrawAnimations.SuspenseOf(FilledSlots.Count), FilledSlots[0].Object.Show);

    public void PlayHeadSE() => ComSEPlayer.Instance.PlayOneShot(HeadSound);

    public void PlayStampSE(float delay) => After(delay, () => ComSEPlayer.Instance.PlayOneShot(StampSound));

    public void PlayCompeleteSE() => ComSEPlayer.Instance.PlayOneShot(CompleteSound);

    public void OnDrawAnimCompelete()
    {
        ComBGMPlayer.Instance.FadeTo(1, oringinalBgmVol);
        RewardCheck();
    }

    /// <summary>Announces the due rewards one by one, and then lets the player leave the result.</summary>
    public void RewardCheck()
    {
        if (RewardHeadId is [var head, ..])
        {
            RewardHeadId.RemoveAt(0);
            After(FadeSeconds, () => AnnounceReward(head));
            return;
        }

        MyProcess = MyProcess == Process.WeeklyReward ? MyProcess : Process.Draw;
        ResultBtn.Show();
    }

    /// <summary>Whether a head gets the badge. If so, the head picker shows it too, until the head has been looked at there.</summary>
    private static bool MarkIfNew(int id)
    {
        var isNew = id < HeadData.FirstSpecialID
            ? PlayerData.UnlockedHead[id - 1] == 1
            : Parse_Tool.ParsePlayerProperty is not null && Preferences.GetInt(NewHeadKey + id) != 0;
        if (isNew)
        {
            Preferences.SetInt(NewHeadKey + id, 1);
        }

        return isNew;
    }

    private static bool HasEarnedReward(int id) =>
        id < HeadData.FirstSpecialID && HeadData.HasReward[id - 1] && PlayerData.UnlockedHead[id - 1] == HeadData.Max[id - 1];

    private void AnnounceReward(int head)
    {
        ComSEPlayer.Instance.Play_Get();
        if (GameData.HasNewLook)
        {
            HeadData.ShowRewardMessage(head, RewardCheck);
        }
        else
        {
            UI_MessageReward.Instance.Show($"{Texts.RewardReceived.Text}\n{HeadData.GetRewardInfo(head)}", RewardCheck);
        }
    }

    private void SetHeadImage(List<int> heads)
    {
        SingleDraw = heads.Count == 1;
        FilledSlots.AddRange(SingleDraw ? [SingleSlot] : FiveSlots.Take(heads.Count));
        foreach (var (slot, id) in FilledSlots.Zip(heads))
        {
            slot.Fill(id, MarkIfNew(id));
        }

        RewardHeadId.AddRange(heads.Where(HasEarnedReward).Distinct());

        // The song selection looks for earned songs when it opens, but here it is open already.
        if (GameBasicProcess.NowScene == GameBasicProcess.Scene.Song
            && RewardHeadId.Exists(id => HeadData.RewardType[id - 1] == HeadData.HeadRewardType.Song))
        {
            SongLibData.EventSongCheck();
        }
    }

    private void DrawAnimation()
    {
        ComSEPlayer.Instance.Play_Unlocked();
        ComBGMPlayer.Instance.FadeTo(1, HushedVolume);
        HideControls();
        DrawAnimator.Play(SingleDraw ? DrawAnimations.OpenOne : DrawAnimations.OpenFive);
    }

    private void ClearResult()
    {
        FilledSlots.ForEach(slot => slot.Object.Hide());
        FilledSlots.Clear();
        ResultBtn.Hide();
        EventText.Text = "";
        DrawAnimator.Play(DrawAnimations.Reset);
    }
}
