namespace Quorla.Game.Missions;

/// <summary>Keeps a purse's label at the balance for as long as it shows.</summary>
internal sealed class Wallet(Label label, Func<int> balance) : Component
{
    private const float PollSeconds = 0.2f;

    protected override void OnEnable() => Run(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            label.SetNumber(balance(), "N0");
            yield return Wait.Seconds(PollSeconds);
        }
    }
}
