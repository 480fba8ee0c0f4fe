using Quorla.Game.Platform;

namespace Quorla.Game.Play;

// The special modes of weekly stages and remote events, in which the song changes speed or loses its guide points.
public sealed partial class Main_WordGame
{
    private const float AddSpeedMax = 0.35f;
    private const float SubSpeedMax = 0.35f;

    // Shares of the song.
    private const float ChangeBegins = 0.25f;
    private const float Slowest = 0.65f;

    public enum SpecialMode
    {
        None = 0,
        Acceleration = 1,
        Deceleration = 2,
        NoGuide = 3,
    }

    public SpecialMode isSpecialMode { get; private set; }

    private static SpecialMode WeeklyMode =>
        (SpecialMode?)WeeklyMissionData.CurrentChallengeData?.Mode is { } mode && Enum.IsDefined(mode) ? mode : SpecialMode.None;

    /// <summary>Sets the speed of the music and the notes together, within 0.3 to 2.</summary>
    public static void PlaySpeedSet(float SpeedValue) =>
        MainGameSystem.EditPlaySpeed = ComBGMPlayer.Instance.BGMPlayer.Pitch = Math.Clamp(SpeedValue, 0.3f, 2);

    /// <summary>The speed at a share of the song: rising from a quarter on, to its top at four fifths.</summary>
    public static float AccelerationEventUpdateType1(float progress) => 1 + (AddSpeedMax * Ramp(progress, ChangeBegins, 0.55f));

    /// <summary>The speed at a share of the song: falling from a quarter on, and back to normal at nine tenths.</summary>
    public static float DecelerationEventUpdateType(float progress) => progress > Slowest
        ? 1 - SubSpeedMax + (SubSpeedMax * Ramp(progress, Slowest, 0.25f))
        : 1 - (SubSpeedMax * Ramp(progress, ChangeBegins, Slowest - ChangeBegins));

    private static float Ramp(float progress, float start, float length) => Math.Clamp((progress - start) / length, 0, 1);

    private void SpecialModeInit()
    {
        PlaySpeedSet(1);
        var eventMode = RemoteSettingsEvent.UseRemoteEvent ? SpecialMode.Acceleration : SpecialMode.None;
        isSpecialMode = MGData.GameMode == PlayMode.WeeklyMission ? WeeklyMode : eventMode;
        MGData.UseTipBall = isSpecialMode != SpecialMode.NoGuide;
    }

    private void SpecialModeStart()
    {
        if (isSpecialMode is SpecialMode.Acceleration or SpecialMode.Deceleration)
        {
            Every(5, 0.5f, SpecialModeUpdate, nameof(SpecialModeUpdate));
        }
    }

    private void SpecialModeUpdate()
    {
        var progress = WordMainGame.SongProgressRatio;
        if (progress > ChangeBegins)
        {
            var slows = isSpecialMode == SpecialMode.Deceleration;
            PlaySpeedSet(slows ? DecelerationEventUpdateType(progress) : AccelerationEventUpdateType1(progress));
        }
    }

    private void SpecialModeEnd()
    {
        RemoteSettingsEvent.UseRemoteEvent = false;
        MGData.UseTipBall = true;
        PlaySpeedSet(1);
        isSpecialMode = SpecialMode.None;
        CancelCalls(nameof(SpecialModeUpdate));
    }
}
