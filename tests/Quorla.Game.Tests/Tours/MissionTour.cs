/*
 * Walks from the hall into the hub and the pages below it, giving each stop a way in and a way
 * back. Stops nest: an inner one starts on its parent's page and must end there, or the parent's
 * way back starts from the wrong place. The draw comes last, after the hub has been left.
 */
using Quorla.Game.Tests.Missions;
using static Quorla.Game.Tests.Missions.ChallengeMoves;
using static Quorla.Game.Tests.Missions.MonthMoves;

namespace Quorla.Game.Tests.Tours;

/// <summary>The hub and all that it leads to.</summary>
public sealed class MissionTour : TourTests
{
    protected override void Walk(Player player, Tour tour)
    {
        Arrive(player).Reach(area: 0, poem: 2, step: 2);
        tour.Visit("hub", () => player.OpenHub(), () => player.Escape().WaitForHall(), () =>
        {
            tour.Visit("daily", () => player.OpenDaily(), ToHub);
            tour.Visit("weekly", () => player.OpenWeekly(), ToHub, () =>
                tour.Visit("mission-help", () => player.Tap("Help"), () => player.Escape().WaitFor(() => WeeklyPageWaits)));
            tour.Visit("poems", () => player.Choose("Month").WaitFor(() => ListWaits), ToHub, () =>
                tour.Visit("poem", () => player.Tap("OpenPoem").WaitFor(() => PoemWaits), () => player.Escape().WaitFor(() => ListWaits)));
            tour.Visit("draw", () => player.OpenDraw(), ToHub, () =>
                tour.Visit("odds", () => player.Tap("Odds"), () => player.Escape().WaitFor(() => DrawWaits)));
        });

        player.OpenDraw().Tap("Draw5").TapThrough();
        tour.Look("drawn");

        // Waiting for the hub itself keeps the next stop from tapping while the page just left is
        // still closing.
        void ToHub() => player.Escape().WaitFor(() => HubWaits);
    }
}
