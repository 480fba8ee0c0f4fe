/*
 * Turns a screen touch into a field point by a sight line of limited length, and leaves the
 * judging to TouchJudge under the windows and reach set in the constructor. Effects come from the
 * shared NoteFXSystem, with arrow notes on their own path.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>The play screen's judge. It also plays the hit effect of every judgement.</summary>
public sealed class CheckArea_Word : TouchJudge
{
    private const float RayLength = 1000;

    public CheckArea_Word()
        : base(new(PerfectS_Time: 0.08f, PerfectTime: 0.12f, GoodTime: 0.3f, BadTime: 0.4f))
    {
        HitRange = 40;
        ArrowCheckDistance = Device.IsPhone ? 40 : 10;
    }

    public override void HitFX(int FXID, BasisNote HitObj)
    {
        // The setting is read at every hit; when it is off, neither branch plays.
        if (MGData.HitFXShow && HitObj.MyNoteType == NoteType.ArrowNote)
        {
            NoteFXSystem.Instance.PlayArrowFX(FXID, HitObj);
        }
        else if (MGData.HitFXShow)
        {
            NoteFXSystem.Instance.PlayHitFX(FXID, HitObj);
        }
    }

    protected override Vector3? FieldPoint(Vector2 screenPoint) => Sight(screenPoint, RayLength);

    protected override void OnStart()
    {
        base.OnStart();
        NoteFXSystem.Instance.Creation();
    }
}
