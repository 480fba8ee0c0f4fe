/*
 * Draws one role of a list according to its Status and plays its small animations. Setting Status
 * redraws nothing by itself: UISet must be called afterwards. UISet, Show and SwitchOut all switch
 * the same HitArea, so the last call decides whether the item takes taps.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>A role in a list: in full colour, or greyed under an overlay that says why it cannot be chosen.</summary>
public sealed class RoleItemObj : Component
{
    private const float TurnSeconds = 0.15f;

    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f);

    public enum status
    {
        Lock = 0,
        Buy = 1,
        Standby = 2,
        Clear = 3,
        NotOpen = 4,
    }

    public status Status { get; set; } = status.Standby;

    public int Id { get; set; }

    public DisplayObject? SwitchIcon { get; init; }

    public required Image RoleImage { get; init; }

    public required DisplayObject BuyIcon { get; init; }

    /// <summary>Its parent is the overlay.</summary>
    public required DisplayObject LockIcon { get; init; }

    public required Label LockText { get; init; }

    public DisplayObject? NotOpenNote { get; init; }

    private HitArea Area => Object.GetOrAdd<HitArea>();

    public void UISet()
    {
        TextId? reason = Status switch
        {
            status.Lock => Texts.Locked,
            status.Buy => Texts.Buy,
            status.NotOpen => Texts.NotOpenYet,
            _ => null,
        };
        // A locked role takes taps too. Calling UISet right after Show would end the pause that
        // Show puts on taps.
        Area.Enabled = true;
        RoleImage.Color = reason is null ? Color.White : Greyed;
        LockIcon.Parent!.SetShown(reason is not null);
        // The overlay carries one of two icons: the buy icon for Buy, the lock otherwise. For
        // Standby and Clear the overlay itself is hidden.
        LockIcon.SetShown(Status != status.Buy);
        BuyIcon.SetShown(Status == status.Buy);
        LockText.Text = reason?.Text ?? "";
    }

    public void Show()
    {
        Object.Show();
        Area.Enabled = false;
        After(0.2f, () => Area.Enabled = true);
    }

    /// <summary>Shakes its head at a tap.</summary>
    public void LockAction() => Object.ShakePosition(new(3, 0, 0), 0.1f);

    /// <summary>Turns edge-on and hides.</summary>
    public void SwitchOut()
    {
        Area.Enabled = false;
        Object.Motion().RotateTo(new(0, 90, 0), TurnSeconds);
        // The wait equals the turn, so the item hides once it is edge-on.
        After(TurnSeconds, Object.Hide);
    }

    public void Click() => Object.Get<UIButton>().UIClick2(0.15f, new Vector2(1.1f, 1.05f));
}
