/*
 * Plays the bursts shown when a note is hit or missed. A result picks one of six pools, and the
 * effect taken from it is moved to the note and played; LateUpdate then puts the emitters back.
 * All effects are children of this object, which is how the camera, the position reset and the
 * style change reach them. Five pools depend on the player's style and are rebuilt by FXReload,
 * while the miss pool is made once in Initialize.
 */
namespace Quorla.Game.Play;

/// <summary>The hit effects of the whole run: a few ready-made bursts of each kind, in the player's style, played in turn.</summary>
public sealed class NoteFXSystem : AmbitSingletonP<NoteFXSystem>
{
    public const string PerfectTemplate = "prefab/FX/FX_Perfect";
    public const string GoodTemplate = "prefab/FX/FX_Good";
    public const string BadTemplate = "prefab/FX/FX_Bad";
    public const string MissTemplate = "prefab/FX/FX_Miss";
    public const string ArrowPerfectTemplate = "prefab/FX/FX_ArrowNotePerfect";
    public const string ArrowGoodTemplate = "prefab/FX/FX_ArrowNoteGood";

    /// <summary>
    /// The size of each pool, so six pools hold 36 effects. More hits of one kind in quick
    /// succession reuse effects sooner.
    /// </summary>
    private const int MaxFXCount = 6;

    private Pool<Particles> FXPerfectPool = null!;
    private Pool<Particles> FXGoodPool = null!;
    private Pool<Particles> FXBadPool = null!;
    private Pool<Particles> FXMissPool = null!;
    private Pool<Particles> ArrowFXPerfectPool = null!;
    private Pool<Particles> ArrowFXGoodPool = null!;
    /// <summary>
    /// The style the five styled pools were built in, compared with the player's choice by
    /// FXReload.
    /// </summary>
    private int NowFXStyle;
    /// <summary>
    /// Set by Play and cleared by LateUpdate, so frames without a hit skip the walk over the
    /// children.
    /// </summary>
    private bool hasPlayed;

    /// <summary>The first effect of each kind.</summary>
    public IEnumerable<DisplayObject> OneOfEach =>
        [
            .. ((Pool<Particles>[])[FXPerfectPool, FXGoodPool, FXBadPool, FXMissPool, ArrowFXPerfectPool, ArrowFXGoodPool])
                .Select(pool => pool.Current.Object),
        ];

    /// <summary>The path of an effect's template in a style.</summary>
    public static string PathOf(string template, int style) => template + (style + 1);

    /// <summary>Shows the effects through a field's camera, at a drawing order. Whichever screen plays effects calls this first.</summary>
    public void ShowThrough(Camera fieldCamera, int order)
    {
        // Set on the parent alone, since the effects are drawn as its children.
        Object.Camera = fieldCamera;
        Object.Order = order;
    }

    /// <summary>Makes the effects anew if the player has chosen another style.</summary>
    public void FXReload()
    {
        if (PlayerData.FXStyle == NowFXStyle)
        {
            return;
        }

        // Misses look the same in every style and stay. Any other child is destroyed, so nothing
        // else should be kept under this object. The list is a copy, because destroying a child
        // may change Children during the loop.
        foreach (var effect in Object.Children.Except(FXMissPool.Items.Select(miss => miss.Object)).ToList())
        {
            effect.Destroy();
        }

        // Must follow at once, as the styled pools still hold the destroyed effects.
        _FXReload();
    }

    public void PlayHitFX(int FXID, BasisNote HitObj) => PlayHitFX(FXID, HitObj.ScenePosition);

    public void PlayHitFX(int FXID, Vector3 Pos)
    {
        // Results below Bad count as misses, and whatever matches no earlier arm, such as a value
        // above Good, plays the perfect effect.
        var pool = FXID switch
        {
            < HitEffect.Bad => FXMissPool,
            HitEffect.Bad => FXBadPool,
            HitEffect.Good => FXGoodPool,
            _ => FXPerfectPool,
        };
        Play(pool.Take(), Pos);
    }

    /// <summary>As <see cref="PlayHitFX(int, BasisNote)"/>, but a good flick sprays in its arrow's direction.</summary>
    public void PlayArrowFX(int FXID, BasisNote HitObj)
    {
        // Misses and bad hits have no arrow version.
        if (FXID < HitEffect.Good)
        {
            PlayHitFX(FXID, HitObj);
            return;
        }

        var effect = (FXID == HitEffect.Good ? ArrowFXGoodPool : ArrowFXPerfectPool).Take();
        // Set on every take, because a pooled effect keeps the angle of its last flick and
        // ResetPos restores positions only.
        effect.Object.Angles = new(0, HitObj.ArrowNoteAngle, 0);
        Play(effect, HitObj.ScenePosition);
    }

    /// <summary>Puts every emitter back. What they have sent out flies on.</summary>
    public void ResetPos()
    {
        for (var i = 0; i < Object.Children.Count; i++)
        {
            Object.Children[i].Position = Vector3.Zero;
        }
    }

    /// <summary>Warms up by playing every effect once.</summary>
    public void Optimization(Vector3 Pos, Action CallBack) => Run(FX_Optimization(Pos, CallBack));

    protected override void Initialize()
    {
        // Its path takes no style number, so it is built here and not in _FXReload.
        FXMissPool = PoolOf(MissTemplate);
        _FXReload();
    }

    protected override void LateUpdate()
    {
        if (hasPlayed)
        {
            hasPlayed = false;
            ResetPos();
        }
    }

    private static IEnumerator<Wait> _Optimization(Pool<Particles> effects, Vector3 place)
    {
        foreach (var effect in effects.Items)
        {
            // Goes round the Play method, so hasPlayed stays unset and LateUpdate does not move
            // the emitter back for it.
            effect.Object.Position = place;
            effect.Play();
            yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>
    /// The pools overlap: each takes about 0.3 seconds (six effects, 0.05 apart), but the next
    /// starts after 0.2. The last pool starts at about 0.6 and ends at about 0.9, and done is
    /// called at about 1.1.
    /// </summary>
    private IEnumerator<Wait> FX_Optimization(Vector3 place, Action done)
    {
        const float Pause = 0.2f;
        Run(_Optimization(FXPerfectPool, place));
        yield return Wait.Seconds(Pause);
        Run(_Optimization(FXGoodPool, place));
        Run(_Optimization(FXBadPool, place));
        Run(_Optimization(FXMissPool, place));
        yield return Wait.Seconds(Pause);
        Run(_Optimization(ArrowFXPerfectPool, place));
        yield return Wait.Seconds(Pause);
        Run(_Optimization(ArrowFXGoodPool, place));
        yield return Wait.Seconds(0.5f);
        done();
    }

    private void _FXReload()
    {
        // Recorded first, as the paths below are built from it. Style 0 gives
        // prefab/FX/FX_Perfect1, since the file numbers start at 1.
        NowFXStyle = PlayerData.FXStyle;
        FXPerfectPool = PoolOf(PathOf(PerfectTemplate, NowFXStyle));
        FXGoodPool = PoolOf(PathOf(GoodTemplate, NowFXStyle));
        FXBadPool = PoolOf(PathOf(BadTemplate, NowFXStyle));
        ArrowFXPerfectPool = PoolOf(PathOf(ArrowPerfectTemplate, NowFXStyle));
        ArrowFXGoodPool = PoolOf(PathOf(ArrowGoodTemplate, NowFXStyle));
    }

    /// <summary>
    /// Passing this object as the parent is what lets FXReload and ResetPos find the effects among
    /// its children.
    /// </summary>
    private Pool<Particles> PoolOf(string template) => new(MaxFXCount, () => Templates.Create<Particles>(template, Object));

    private void Play(Particles effect, Vector3 place)
    {
        // Placed before it plays, so that the burst starts at the note and not where the emitter
        // rests.
        effect.Object.WorldPosition = place;
        effect.Play();
        hasPlayed = true;
    }
}
