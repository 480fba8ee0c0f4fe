namespace Quorla.Game.UI;

/// <summary>Plays a sequence of pictures on its object's image, once or in a loop.</summary>
public sealed class DynamicPicture : Component
{
    public Image MySpriteRenderer => field ??= Object.Get<Image>();

    /// <summary>The frames; at least one.</summary>
    public Picture?[] Sprites { get; set; } = [];

    public float intervalTime { get; set; } = 0.033f;

    /// <summary>The frame that the next step shows.</summary>
    public int NowId { get; set; }

    public bool Loop { get; set; }

    /// <summary>When off, the object hides itself at its start and waits for <see cref="RePlay"/>.</summary>
    public bool StartPlay { get; set; } = true;

    public void RePlay()
    {
        Object.Show();
        NowId = 0;
        MySpriteRenderer.Picture = Sprites[0];
        ScheduleStep();
    }

    public void SpriteUpdate()
    {
        MySpriteRenderer.Picture = Sprites[NowId];
        if (Loop || NowId < Sprites.Length - 1)
        {
            NowId = (NowId + 1) % Sprites.Length;
            ScheduleStep();
        }
    }

    protected override void OnStart()
    {
        if (StartPlay)
        {
            RePlay();
        }
        else
        {
            Object.Hide();
        }
    }

    private void ScheduleStep()
    {
        CancelCalls();
        After(intervalTime, SpriteUpdate);
    }
}
