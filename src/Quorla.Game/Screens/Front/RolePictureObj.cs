namespace Quorla.Game.Screens.Front;

/// <summary>The portrait of the player's role beside the wheel, on blots of ink.</summary>
public sealed class RolePictureObj : Component
{
    public required DisplayObject RoleObj { get; init; }

    public required Image RolePortraitImage { get; init; }

    public required IReadOnlyList<Tool_Tweenix> Inks { get; init; }

    /// <summary>The older look's ink for each role.</summary>
    public required IReadOnlyList<Color> InkColors { get; init; }

    /// <summary>The same for the special roles.</summary>
    public IReadOnlyList<Color> InkColors2 { get; init; } = [];

    /// <summary>Whether the picture has been loaded.</summary>
    public bool isInitSet { get; private set; }

    public void Show()
    {
        if (!GameData.HasNewLook)
        {
            InkSet();
        }

        RoleObj.Hide();
        if (isInitSet)
        {
            RoleObj.Show();
            return;
        }

        RoleLibData.NowRoleData?.GetRolePortraitSprite(portrait =>
        {
            RolePortraitImage.Picture = portrait;
            RoleObj.Show();
            isInitSet = true;
        });
    }

    public void Out(float OutTime) => RoleObj.Motion().ColorOut(OutTime);

    private void InkSet()
    {
        var color = RoleTables.Pick(InkColors, InkColors2, RoleLibData.NowRoleData?.Rid, InkColors[0]);
        foreach (var ink in Inks)
        {
            (ink.ColorSetMode.Form, ink.ColorSetMode.To) = (color.WithAlpha(0), color);
        }
    }
}
