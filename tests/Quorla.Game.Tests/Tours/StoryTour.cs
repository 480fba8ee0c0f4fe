/*
 * Tours the stories from the carousel down to a chapter's dialogue, then plays one level to see
 * its outcome. Progress is set to chapter 2 before the stories are entered, which gives both a
 * chapter to reread and a stage to play. The level comes last, as its result page is not left
 * again.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Tours;

/// <summary>The stories, a finished and an open chapter, and a level's outcome.</summary>
public sealed class StoryTour : TourTests
{
    protected override void Walk(Player player, Tour tour)
    {
        StoryMoves.ReachChapter(2);
        player.EnterStories();
        tour.Visit("chapters", () => player.OpenStory(), () => player.Escape().WaitForCarousel(), () =>
        {
            // The first entry to the stage is looked at by itself, for its tip; the stop "stage"
            // then covers later entries.
            player.Tap("Chapter2").WaitForStage();
            tour.Look("stage-tip");
            ToChapters();
            tour.Visit("stage", () => player.Tap("Chapter2").WaitForStage(), ToChapters);
            tour.Visit("chapter", () => player.TapUntil("Chapter1", "Section0").WaitFor(Main_Story.Process.PreviewStory), ToChapters, () =>
            {
                player.Tap("Section0").WaitFor("NextLine").Wait(2);
                tour.Look("dialogue");
                player.Escape().WaitFor(Main_Story.Process.PreviewStory);
            });
        });

        player.Escape().WaitForHall();
        tour.Visit("stories", () => player.Tap(Captions.Story.Text).WaitForCarousel(), () => player.Escape().WaitForHall());
        player.Tap(Captions.Story.Text).WaitForCarousel().OpenStory().TapUntil("Chapter2", "Piece0").WaitForStage().Tap(Captions.Start.Text);
        // The status is awaited because the result page appears some time after the song has
        // finished.
        player.WaitForNotes().Finish(perfect: 100).WaitFor(() => UI_StoryResult.MyStatus == UI_StoryResult.Status.Show);
        tour.Look("level-result");

        void ToChapters() => player.Escape().WaitFor(Main_Story.Process.Standby);
    }
}
