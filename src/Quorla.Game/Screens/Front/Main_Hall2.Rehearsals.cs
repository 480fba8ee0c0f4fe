namespace Quorla.Game.Screens.Front;

// What the hall shows as it comes in, drawn once out of sight while the loading overlay fades out and the background blurs in.
public sealed partial class Main_Hall2
{
    private const float ArrivingAlpha = 0.5f;

    /// <summary>Seconds that the role's stand-in picture is kept for its rehearsal: as long as a rehearsal waits for its pixels.</summary>
    private const float StandInSeconds = 2;

    /// <summary>
    /// Has the role's picture, once its pixels are there, and one of each look that the hall's content shows as it comes in drawn out of
    /// sight, one a frame, half faded as they fade in: the window then links their programs and builds the code that a software driver
    /// keeps for no other context in the frames in which the background blurs in, rather than all of it in the first frames of the
    /// content's fade. Looks repeated at the same size, such as the tiles', are drawn once.
    /// </summary>
    private void RehearseArrival()
    {
        if (RoleLibData.NowRoleData is not { } role)
        {
            RehearseLooks();
            return;
        }

        role.GetHalfRoleSprite(picture =>
        {
            if (IsDestroyed)
            {
                return;
            }

            var standIn = RoleObj.AddChild("Rehearsed");
            (standIn.Size, standIn.Position) = (RoleImage.Object.Size, RolePlace);
            Painter.Rehearse(standIn.Add(new Image { Picture = picture, Fit = RoleImage.Fit }), ArrivingAlpha);
            standIn.Hide();
            After(StandInSeconds, standIn.Destroy);
            RehearseLooks();
        });
    }

    /// <summary>
    /// The looks of the common cover, the content, the news panel and, where there is a choice of roles, the role's name, as they show
    /// once each comes in.
    /// </summary>
    private void RehearseLooks()
    {
        HashSet<(Type, string, Vector2)> looks = [];
        List<DisplayObject> places = GameData.HasNewLook ? [SceneBgObj.Instance.ComCover4.Object] : [];
        places.AddRange([Hall_Obj.Object, NewInfoObj.Object]);
        if (HasRoleChoice)
        {
            places.Add(RoleNameText.Object.Parent!);
        }

        foreach (var place in places)
        {
            foreach (var look in place.FindAllBelow<Visual>())
            {
                if (ShowsWithin(look.Object, place) && looks.Add((look.GetType(), look.Object.Name, look.Object.Size)))
                {
                    Painter.Rehearse(look, ArrivingAlpha);
                }
            }
        }
    }

    /// <summary>Whether an object shows once the place that holds it does.</summary>
    private static bool ShowsWithin(DisplayObject item, DisplayObject place) =>
        item == place || (item.IsShown && item.Parent is { } parent && ShowsWithin(parent, place));
}
