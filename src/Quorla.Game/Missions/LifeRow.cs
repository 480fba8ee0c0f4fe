namespace Quorla.Game.Missions;

/// <summary>A mission's lives as a row of lanterns, with the hours until the next one lights.</summary>
/// <param name="hoursSuffix">What follows the number of hours.</param>
public sealed class LifeRow(MissionLives lives, string hoursSuffix) : Component
{
    private const float EffectSeconds = 1;

    public required IReadOnlyList<Image> LifeIcon { get; init; }

    /// <summary>The sparks of a life that returns.</summary>
    public required IReadOnlyList<Particles> LifeFx { get; init; }

    /// <summary>The embers of a life that is spent.</summary>
    public required IReadOnlyList<Particles> LifeFx_Sub { get; init; }

    public required Label LifeCdText { get; init; }

    public void Refresh()
    {
        foreach (var (index, icon) in LifeIcon.Index())
        {
            Tween.StopAll(icon);
            icon.Alpha = 1;
            icon.Object.SetShown(index < lives.Count);
        }

        var firstOut = LifeIcon.ElementAtOrDefault(Math.Max(lives.Count, 0));
        LifeCdText.Text = firstOut is null ? "" : $"{(lives.RemainHour > 0 ? lives.RemainHour : "<1")}{hoursSuffix}";
        LifeCdText.Object.X = firstOut?.Object.X ?? 0;
    }

    /// <summary>Takes a life from the account, and lets its lantern go out.</summary>
    public IEnumerator<Wait> Spend()
    {
        var spent = Math.Clamp(--lives.Count, 0, LifeIcon.Count - 1);
        LifeIcon[spent].FadeTo(0, 0.5f);
        LifeFx_Sub[spent].Play();
        yield return Wait.Seconds(0.7f);
    }

    /// <summary>Gives the account a life, and lights its lantern.</summary>
    public void ReturnOne()
    {
        lives.Count++;
        BeginLighting();
        Light(Math.Clamp(lives.Count - 1, 0, LifeIcon.Count - 1));
        After(EffectSeconds, Refresh);
    }

    /// <summary>Lights every lantern in turn, after a refill has been bought.</summary>
    public IEnumerator<Wait> ShowRefill()
    {
        BeginLighting();
        for (var index = 0; index < LifeIcon.Count; index++)
        {
            Light(index);
            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Seconds(EffectSeconds);
        Refresh();
    }

    private void BeginLighting()
    {
        ComSEPlayer.Instance.Play_Unlocked();
        LifeCdText.Text = "";
    }

    private void Light(int index)
    {
        LifeIcon[index].Object.Show();
        LifeIcon[index].Alpha = 0;
        LifeIcon[index].FadeTo(1, 0.4f);
        LifeFx[index].Play();
    }
}
