using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>A judge of falling notes. It keeps its own hit effects, under its object, and makes them when it starts.</summary>
public abstract class ChartJudge(JudgeWindows windows) : TouchJudge(windows)
{
    private (EffectPools? Taps, EffectPools? Drags, EffectPools? Arrows) effects;

    /// <summary>The path of a template, as are the other effects.</summary>
    public string FXPerfect { get; init; } = NoteFXSystem.PathOf(NoteFXSystem.PerfectTemplate, 0);

    public string FXGood { get; init; } = NoteFXSystem.PathOf(NoteFXSystem.GoodTemplate, 0);

    public string FXBad { get; init; } = NoteFXSystem.PathOf(NoteFXSystem.BadTemplate, 0);

    public override void HitFX(int FXID, BasisNote HitObj) =>
        Play(HitObj.MyNoteType == NoteType.ArrowNote ? effects.Arrows : null, FXID, HitObj);

    public override void HitFX_Drag(int FXID, BasisNote HitObj) => Play(effects.Drags, FXID, HitObj);

    /// <summary>Makes the pools. Drags and arrows that have none use the taps'.</summary>
    protected abstract (EffectPools Taps, EffectPools? Drags, EffectPools? Arrows) MakeEffects();

    protected abstract void Place(DisplayObject effect, int FXID, BasisNote note);

    protected override void OnStart()
    {
        base.OnStart();
        if (MGData.HitFXShow)
        {
            effects = MakeEffects();
        }
    }

    private void Play(EffectPools? own, int FXID, BasisNote note)
    {
        if (MGData.HitFXShow && (own ?? effects.Taps)?.Take(FXID) is { } effect)
        {
            Place(effect.Object, FXID, note);
            effect.Play();
        }
    }
}
