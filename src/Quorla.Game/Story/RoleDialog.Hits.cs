/*
 * Plays the hits of a line as coroutines that move the portraits, throw sparks and shake what is
 * struck. FXId picks the sequence in PlayStoryFX, FXType says whether the left role, the right
 * role or the scene is hit, and FXValue is the strength of a single blow or the number of hits in
 * a series. A single blow goes through HitFX and HitFX_NoAct; a series goes through PlayComFX,
 * which repeats Strike against a role or Clash for the scene. The sequences share the emitters in
 * StoryFX, showing them at the start and hiding them at the end.
 */
namespace Quorla.Game.Story;

// Hits on the scene or on a role: lunges, sparks and shakes. Each runs to its end beside the lines.
public sealed partial class RoleDialog
{
    /// <summary>The distances here are in steps of this many interface units.</summary>
    private const float Step = 8;

    private const float LingerSeconds = 1;
    private const float LungeSeconds = 0.3f;
    private const float LungeGap = 35;
    private const float CollisionSeconds = 0.2f;
    private const float CollisionX = 25;
    private const float StrikeSeconds = 0.08f;
    private const float StrikeGap = 25;
    private const float ClashX = 20;
    private const float BetweenStrikesSeconds = 0.1f;
    private const float SparkDepth = -10;
    private const float HalfTurn = 180;

    private static readonly Vector3 Parked = new(0, 0, -10000);

    /// <summary>A hit's <see cref="DialogData.FXId"/>. The first three are also places in <see cref="StoryFX"/>.</summary>
    private enum Hit
    {
        /// <summary>
        /// FXId is cast to these, so their order is part of the line data.
        /// </summary>
        Lunge,
        Swords,
        Shots,
        Shakes,
        Standing,
    }

    /// <summary>The sparks of a blow, a sword and a shot.</summary>
    public required IReadOnlyList<Particles> StoryFX { get; init; }

    public required IReadOnlyList<Sound?> SE_Sword { get; init; }

    public required IReadOnlyList<Sound?> SE_Shoot { get; init; }

    /// <summary>From soft to heavy.</summary>
    public required IReadOnlyList<Sound?> SE_Shake { get; init; }

    /// <summary>
    /// Drawn anew at every read, so two roles that fall back together may take slightly different
    /// times.
    /// </summary>
    private static float RecoilSeconds => Dice.Range(0.05f, 0.1f);

    private Particles Blow => StoryFX[(int)Hit.Lunge];

    /// <summary>How far, in steps, and how long a single hit of a strength shakes what it lands on.</summary>
    public static (float Amplitude, float Seconds) ShakeStrength(int value) =>
        value == 0 ? (3, 0.5f) : (3 + (1.5f * (value - 1)), 0.5f * (value is >= 1 and <= 3 ? value + 1 : value));

    public static IEnumerator<Wait> DelayClose(DisplayObject obj, float DelayTime)
    {
        yield return Wait.Seconds(DelayTime);
        obj.Hide();
    }

    public void PlayStoryFX(DialogData SData)
    {
        // An id without a sequence gives null, and the line simply has no hit.
        var sequence = (Hit)SData.FXId switch
        {
            Hit.Lunge => HitFX(SData),
            Hit.Swords => PlayComFX(SData, StoryFX[(int)Hit.Swords], SE_Sword),
            Hit.Shots => PlayShootFX(SData),
            Hit.Shakes => PlayComFX(SData, Blow, SE_Shake),
            Hit.Standing => HitFX_NoAct(SData),
            _ => null,
        };
        if (sequence is not null)
        {
            Run(sequence);
        }
    }

    public void FXInitialize()
    {
        foreach (var effect in StoryFX)
        {
            Park(effect);
        }
    }

    /// <summary>A random place for sparks: in the world by the left (1) or right (2) portrait, else a local one on the scene.</summary>
    public Vector3 GetFXPos(int Mode) => SideOf(Mode) is { } side
        ? side.RoleImage.Object.WorldPosition + new Vector3(Dice.Range(-30, 30) * Step, Dice.Range(20, 65) * Step, SparkDepth)
        : new Vector3(Dice.Range(-50, 50) * Step, Dice.Range(-50, -10) * Step, SparkDepth);

    /// <summary>Shakes the scene or the role that a line hits, with a sound.</summary>
    public void ShakeFX(DialogData SData)
    {
        if (IsHit(SData))
        {
            // Strength 0 gives 3 steps for 0.5 seconds, 1 gives 3 for 1 second, 3 gives 6 for 2
            // seconds and 4 gives 7.5, also for 2 seconds. A step is 8 units, so strength 3 shakes
            // by 48.
            var (amplitude, seconds) = ShakeStrength(SData.FXValue);
            Shake(Victim(SData)?.Role.Object ?? MainObj, amplitude, seconds);
            // Strengths beyond the list use its heaviest sound and negative ones the softest. With
            // an empty list the index becomes -1, which PlaySound ignores.
            PlaySound(SE_Shake, Math.Min(Math.Max(SData.FXValue, 0), SE_Shake.Count - 1));
        }
    }

    private static bool IsHit(DialogData line) => (Effect)line.FXType is Effect.OnScene or Effect.OnLeft or Effect.OnRight;

    /// <summary>
    /// One hit shakes long and hard. In a series the shake lasts 0.1 seconds, as long as the pause
    /// between strikes, so it is over before the next one lands.
    /// </summary>
    private static (float Amplitude, float Seconds) SeriesStrength(int hits) => hits <= 1 ? (6, 1.5f) : (3, 0.1f);

    private static void Shake(DisplayObject target, float amplitude, float seconds) =>
        target.ShakePosition(new(amplitude * Step, amplitude * Step, 0), seconds);

    private static void Park(Particles effect)
    {
        effect.Object.Position = Parked;
        effect.Object.Hide();
    }

    /// <summary>
    /// Changes X alone; height and depth stay as they are at the moment of the call.
    /// </summary>
    private static void MoveToX(DialogSide side, float steps, float seconds, TweenEaseType ease = TweenEaseType.easeOutQuad) =>
        side.Role.MoveTo(side.Role.Object.Position with { X = steps * Step }, seconds, ease);

    private static void ReturnHome(DialogSide side) => side.Role.MoveTo(side.Role.MoveSetMode.To, RecoilSeconds, TweenEaseType.easeOutQuad);

    private static void Lunge(DialogSide attacker, DialogSide victim, float gap, float seconds, TweenEaseType ease)
    {
        // The victim's place is converted into the space of the attacker's parent, where MoveToX
        // works. A victim at X 400 is 50 steps out; with a gap of 35 and a direction of -1 the
        // attacker stops at 15 steps, or 120 units.
        var victimPlace = attacker.Role.Object.Parent!.FromWorld(victim.RoleImage.Object.WorldPosition);
        MoveToX(attacker, (victimPlace.X / Step) + (attacker.Direction * gap), seconds, ease);
    }

    private DialogSide? Victim(DialogData line) => (Effect)line.FXType switch
    {
        Effect.OnLeft => Left,
        Effect.OnRight => Right,
        _ => null,
    };

    private DialogSide Opposite(DialogSide side) => side == Left ? Right : Left;

    private void Spark(Particles effect, DialogSide? victim)
    {
        // GetFXPos answers in local coordinates for the scene and in world coordinates for a role,
        // so each branch must set the matching property.
        if (victim is null)
        {
            effect.Object.Position = GetFXPos(DialogFocuses.Nobody);
        }
        else
        {
            effect.Object.WorldPosition = GetFXPos(victim == Left ? DialogFocuses.Left : DialogFocuses.Right);
        }

        effect.Play();
    }

    private IEnumerator<Wait> HitFX(DialogData line)
    {
        Blow.Object.Show();
        if (Victim(line) is { } victim)
        {
            Lunge(Opposite(victim), victim, LungeGap, LungeSeconds, TweenEaseType.easeInBack);
            // Waits until the lunge arrives, so that the sparks and the shake below start at the
            // moment of contact, while the attacker is already on its way back.
            yield return Wait.Seconds(LungeSeconds);
            ReturnHome(Opposite(victim));
        }
        else if (IsHit(line))
        {
            // With no single victim both roles move, the left one to -200 units and the right one
            // to 200.
            MoveToX(Left, -CollisionX, CollisionSeconds, TweenEaseType.easeInBack);
            MoveToX(Right, CollisionX, CollisionSeconds, TweenEaseType.easeInBack);
            yield return Wait.Seconds(CollisionSeconds);
            ReturnHome(Left);
            ReturnHome(Right);
        }

        yield return Wait.For(HitFX_NoAct(line));
    }

    private IEnumerator<Wait> HitFX_NoAct(DialogData line)
    {
        // Needed here as well, because a standing hit comes straight to this method.
        Blow.Object.Show();
        if (IsHit(line))
        {
            Spark(Blow, Victim(line));
            ShakeFX(line);
        }

        yield return Wait.For(DelayClose(Blow.Object, LingerSeconds));
    }

    private IEnumerator<Wait> PlayShootFX(DialogData line)
    {
        var shot = StoryFX[(int)Hit.Shots];
        // Turns the sparks half round when the left role is hit. The method has no yield of its
        // own, so the turn happens on the call, before the returned sequence runs.
        shot.Object.Angles = new(0, 0, Victim(line) == Left ? HalfTurn : 0);
        return PlayComFX(line, shot, SE_Shoot, canClash: false);
    }

    private IEnumerator<Wait> PlayComFX(DialogData line, Particles effect, IReadOnlyList<Sound?> sounds, bool canClash = true)
    {
        effect.Object.Show();
        var victim = Victim(line);
        // FXValue counts the hits here. Shots at the scene have no attacker to show and come to 0,
        // as do lines that are not hits; then the loop is skipped and just the pause and the
        // parking remain.
        var hits = victim is not null || (canClash && IsHit(line)) ? line.FXValue : 0;
        var strength = SeriesStrength(hits);
        // Counts down so that the last hit is known: three hits run as 3, 2, 1, and at 1 the roles
        // go home. A round takes 0.08 + 0.1 seconds, so the three last 0.54.
        for (var left = hits; left > 0; left--)
        {
            yield return Wait.For(victim is null ? Clash(strength, isLast: left == 1) : Strike(victim, strength, isLast: left == 1));
            Spark(effect, victim);
            SERandomPlay(sounds);
            yield return Wait.Seconds(BetweenStrikesSeconds);
        }

        // Gives the last sparks time to fade, since parking hides their emitter.
        yield return Wait.Seconds(LingerSeconds);
        Park(effect);
    }

    private IEnumerator<Wait> Clash((float Amplitude, float Seconds) strength, bool isLast)
    {
        MoveToX(Left, -ClashX, StrikeSeconds);
        MoveToX(Right, ClashX, StrikeSeconds);
        yield return Wait.Seconds(StrikeSeconds);
        // Here the amplitude is an angle for the whole scene and is not multiplied by Step.
        MainObj.ShakeRotation(new(0, 0, strength.Amplitude), strength.Seconds);
        if (isLast)
        {
            ReturnHome(Left);
            ReturnHome(Right);
        }
        else
        {
            // Throws the roles 55 to 65 steps outwards to give the next clash a run-up. That takes
            // at most 0.1 seconds, so it ends within the pause between strikes.
            MoveToX(Left, Dice.Range(-65, -55), RecoilSeconds);
            MoveToX(Right, Dice.Range(55, 65), RecoilSeconds);
        }
    }

    private IEnumerator<Wait> Strike(DialogSide victim, (float Amplitude, float Seconds) strength, bool isLast)
    {
        var attacker = Opposite(victim);
        Lunge(attacker, victim, StrikeGap, StrikeSeconds, TweenEaseType.easeOutQuad);
        yield return Wait.Seconds(StrikeSeconds);
        Shake(victim.RoleImage.Object, strength.Amplitude, strength.Seconds);
        if (isLast)
        {
            ReturnHome(attacker);
        }
        else
        {
            // Between strikes the attacker falls back to X 0 and not to its own place, which keeps
            // it close for the next one.
            MoveToX(attacker, 0, RecoilSeconds);
        }
    }
}
