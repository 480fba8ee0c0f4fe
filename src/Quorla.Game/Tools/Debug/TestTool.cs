using Quorla.Game.Screens.Front;

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The testers' keys: Q and A open the reward list with sample rows, E the announcement with a sample text. While a field has the
/// keyboard the keys are its letters.
/// </summary>
public sealed class TestTool : Component
{
    public const string SampleInfo = "故事 0 已解鎖";
    public const string SampleTitle = "測試公告";
    public const string SampleContent = "這是一則測試公告。\n它不會出現在玩家的遊戲裡。";

    public required ToolLog Log { get; init; }

    protected override void Update()
    {
        if (Keyboard.Focus is not null)
        {
            return;
        }

        if (Keyboard.WasPressed(Key.Q))
        {
            ComSEPlayer.Instance.Play_Click();
            UI_MessageRewardList.Instance.Show(
                [RewardElementType.InfoText, RewardElementType.Coin, RewardElementType.SpecialCoin], [SampleInfo, "+100", "+50"], Closed);
        }

        if (Keyboard.WasPressed(Key.A))
        {
            ComSEPlayer.Instance.Play_Click();
            UI_MessageRewardList.Instance.Show([RewardElementType.InfoText, RewardElementType.Coin], [SampleInfo, "+100"], Closed);
        }

        if (Keyboard.WasPressed(Key.E))
        {
            ComSEPlayer.Instance.Play_Click();
            UI_Announcement.Instance.Show(SampleTitle, SampleContent, Closed);
        }
    }

    private void Closed() => Log.Write("OK");
}
