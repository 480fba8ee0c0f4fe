namespace Quorla.Game.Editor.TestPlay;

/// <summary>
/// The judge of the falling-note test play: the game's lane judge with the editor's windows and effect pools, which also plays the
/// effects of the canvas preview.
/// </summary>
public sealed class CheckArea_Bnt_Edit() : CheckArea_Bnt(new(PerfectS_Time: 0.05f, PerfectTime: 0.1f, GoodTime: 0.25f, BadTime: 0.3f))
{
    protected override (int[] Taps, int[] Drags, int[] Arrows) EffectCounts => ([12, 6, 6], [12, 5, 5], [10, 4, 4]);

    /// <summary>A hit sounds the note's own pitches in MIDI mode.</summary>
    protected override void Sound(BasisNote note) => note.RaiseHitSound();

    protected override void OnEnable()
    {
        base.OnEnable();
        MGData.EditHitNoteFX += HitFX;
        MGData.EditHitNoteFX_Drag += HasDragEffects ? HitFX_Drag : HitFX;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MGData.EditHitNoteFX -= HitFX;
        MGData.EditHitNoteFX_Drag -= HasDragEffects ? HitFX_Drag : HitFX;
    }
}
