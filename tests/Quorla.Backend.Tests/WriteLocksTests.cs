/*
 * Checks the two halves of write locking: ServerFunctions.SubjectsOf, which turns a call into the
 * names of what it can change, and WriteLocks, which makes calls with a name in common wait for
 * one another. In both, null stands for a call that may touch anything, while an empty list stands
 * for one that holds nothing. The lock tests leave HoldAsync unawaited where it may have to wait,
 * and release the earlier hold to let it in.
 */
using Quorla.Backend.Functions;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests;

public sealed class WriteLocksTests
{
    /// <summary>
    /// Serves two ends: a hold that has not gone in after 300 ms counts as waiting, and one that
    /// should go in after a release gets as long to do so.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// A null expectation means that the call runs alone: an operator's call, an unknown function,
    /// or an UploadScore without "diff", whose board cannot be named. RandomHead shows that the
    /// "userId" parameter counts there, for caller "u1" yields "user u2".
    /// </summary>
    [Theory]
    [InlineData("UploadScore", """{"songId":5,"diff":2,"score":1}""", "u1", false, "board 5 2 1|user u1")]
    [InlineData("AskMyLeaderBoard", """{"songId":5,"diff":2,"score":0}""", "u1", false, "board 5 2 0|user u1")]
    [InlineData("UploadRank", """{"songId":5,"diff":2,"rank":3}""", "u1", false, "user u1")]
    [InlineData("AskCuponCom_CloudArchive", """{"cuponCode":"c","userId":"u1"}""", "u1", false, "user u1")]
    [InlineData("AskCuponGift_CloudArchive", """{"cuponCode":"c","userId":"u1"}""", "u1", false, "coupon c|user u1")]
    [InlineData("AskCuponGift", """{"cuponCode":"c"}""", null, false, "coupon c")]
    [InlineData("RandomHead", """{"userId":"u2"}""", "u1", false, "user u2")]
    [InlineData("UploadScore", """{"songId":5,"diff":2,"score":1}""", null, true, null)]
    [InlineData("UploadScore", """{"songId":5,"score":1}""", "u1", false, null)]
    [InlineData("UpdateMyScores", """{"id":[],"score":[]}""", "u1", false, null)]
    [InlineData("NewUpdateToken", """{"token":"t","uid":"wren"}""", "u1", false, null)]
    [InlineData("NoSuchFunction", "{}", "u1", false, null)]
    public void A_call_names_what_it_can_change_or_nothing_when_that_can_be_anything(
        string function, string parameters, string? user, bool isOperator, string? expected)
    {
        var subjects = ServerFunctions.SubjectsOf(function, ParseJson.Read(parameters), new Caller(user, isOperator));

        // Sorted ordinally, so the order in which the subjects come does not matter. Null is kept
        // apart because joining an empty list would give "", a different answer.
        Assert.Equal(expected, subjects == null ? null : string.Join('|', subjects.Order(StringComparer.Ordinal)));
    }

    /// <summary>What a call holds, what the next one asks for, and whether it goes in at once; as <see cref="Keys"/> reads them.</summary>
    public static TheoryData<string, string, bool> Holds { get; } = new()
    {
        { "user a", "user b", true },
        { "user a|board 1 2 3", "board 1 2 3|user b", false },
        { "user a", "user a", false },
        { "", "user b", false },
        { "user a", "", false },
        { "", "", false },
        { "user a", "-", true },
        { "-", "", false },
    };

    /// <summary>"" is a call that may touch anything, and "-" one that holds its subjects step by step, and so none of its own.</summary>
    /// <param name="joined">The subjects, between bars.</param>
    /// <param name="tag">Sets the subjects apart from those of other tests.</param>
    public static string[]? Keys(string joined, string tag = "") => joined switch
    {
        "" => null,
        "-" => [],
        _ => [.. joined.Split('|').Select(key => key + tag)],
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public async Task A_call_waits_only_while_another_holds_one_of_its_subjects_or_may_touch_anything(
        string first, string second, bool runsAtOnce)
    {
        var locks = new WriteLocks();
        var held = await locks.HoldAsync(Keys(first));

        // Not awaited, since in the cases that must wait it cannot complete before the first hold
        // is released.
        var next = locks.HoldAsync(Keys(second));
        // WhenAny returns whichever task ends first, so this is true only if the second hold went
        // in before the delay ran out.
        var entered = await Task.WhenAny(next, Task.Delay(Patience)) == next;
        await held.DisposeAsync();
        await (await next.WaitAsync(Patience)).DisposeAsync();

        // Asserted after both holds are released, and the null hold below then shows that neither
        // left a subject taken, since it needs all of them free.
        Assert.Equal(runsAtOnce, entered);
        await (await locks.HoldAsync(null).WaitAsync(Patience)).DisposeAsync();
    }

    [Fact]
    public async Task A_call_that_may_touch_anything_goes_before_those_that_come_after_it()
    {
        var locks = new WriteLocks();
        var held = await locks.HoldAsync(["user a"]);
        var anything = locks.HoldAsync(null);
        // "user b" does not clash with "user a", so this call waits only because the null one is
        // ahead of it. Were it let in, a stream of small calls could keep the null one out for
        // good.
        var later = locks.HoldAsync(["user b"]);

        await Task.Delay(Patience);
        Assert.False(anything.IsCompleted || later.IsCompleted);
        await held.DisposeAsync();
        // Must be released before the later call is awaited, which cannot go in while this one
        // holds everything.
        await (await anything.WaitAsync(Patience)).DisposeAsync();
        await (await later.WaitAsync(Patience)).DisposeAsync();
    }
}
