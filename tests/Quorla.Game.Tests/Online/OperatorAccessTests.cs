/*
 * Checks when the game counts as an operator's machine and what it can then ask of the server. The
 * key is a file in the data folder, which KeepKey writes before the game runs; its file mode
 * decides whether it is accepted. Further tests cover which server addresses the key may be sent
 * to, and whether the staff queries return complete results.
 */
using System.Runtime.Versioning;
using Quorla.Desktop.Services;

namespace Quorla.Game.Tests.Online;

/// <summary>How a makers' machine opens the operator functions to its pages, and what those pages get of the server.</summary>
[UnsupportedOSPlatform("windows")]
public class OperatorAccessTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static Parse_Tool Client => Parse_Tool.Instance;

    /// <summary>
    /// No file, or one that the group or others may read, leaves the functions closed. One extra
    /// read right is enough for that.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(OwnerOnly, true)]
    [InlineData(OwnerOnly | UnixFileMode.GroupRead, false)]
    [InlineData(OwnerOnly | UnixFileMode.OtherRead, false)]
    public void Only_a_key_that_the_data_folder_keeps_to_its_owner_opens_the_operator_functions(UnixFileMode? mode, bool opens)
    {
        using var game = new Installation();
        if (mode is { } rights)
        {
            KeepKey(game, rights);
        }

        game.Run(player =>
        {
            Assert.Equal(opens, Parse_Tool.HasOperatorKey);
            var answer = player.Ask<string>(done => Client.callfunction("QueryHead", new() { ["QueryCount"] = 0 }, done));
            // Asking for 0 heads still succeeds with a line break, which sets the empty result
            // apart from Parse_Tool.Failed.
            Assert.Equal(opens ? "\n" : Parse_Tool.Failed, answer);
            Assert.Equal(opens ? "" : "QueryHead needs the operator key, which this request lacks.", Parse_Tool.LastFailure);
        });
    }

    [Theory]
    [InlineData("http://127.0.0.1:1337/parse", true)]
    [InlineData("http://localhost:1337/parse", true)]
    [InlineData("http://[::1]:1337/parse", true)]
    [InlineData("https://ops.example.org/parse", true)]
    [InlineData("http://ops.example.org/parse", false)]
    [InlineData("http://10.0.0.5:1337/parse", false)]
    public void The_key_goes_only_to_a_server_on_this_machine_or_one_reached_by_https(string server, bool sent) =>
        Assert.Equal(sent, OperatorKeyFile.MayTravelTo(new Uri(server)));

    [Fact]
    public void An_operator_page_gets_every_row_of_a_class_and_counts_every_account()
    {
        using var game = new Installation();
        KeepKey(game, OwnerOnly);
        game.Run(player =>
        {
            // More rows than one page holds, so FindAll must fetch a further page to get them all.
            var shared = ParseQuery.AllRowsPage + 250;
            player.App.Backend.Server!.EditAsync(async rows =>
            {
                for (var code = 0; code < shared; code++)
                {
                    await rows.CreateAsync("Cupon_Com", new Dictionary<string, object?> { ["NOTE"] = $"code {code}" });
                }

                for (var user = 0; user < 3; user++)
                {
                    await rows.CreateAsync("_User", new Dictionary<string, object?> { ["username"] = $"user{user}", ["password"] = "x" });
                }
            }).GetAwaiter().GetResult();

            var codes = player.Ask<IReadOnlyList<ParseObject>?>(done => Client.FindAll(Parse_Tool.Connection.StaffQuery("Cupon_Com"), done))!;
            var notes = codes.Select(code => code.Get<string>("NOTE")).ToHashSet();
            // A missing row would shorten the list, and a row fetched twice would shorten the set
            // of notes. Together with the subset check, the rows must be exactly those made above.
            Assert.Equal((shared, shared), (codes.Count, notes.Count));
            Assert.Subset(notes, Enumerable.Range(0, shared).Select(code => $"code {code}").ToHashSet());
            Assert.Equal(3, player.Ask<int>(done => Client.GetParseUserTotalCount(done)));
        });
    }

    /// <summary>Keeps the test server's key in the game's data folder, as an operator would.</summary>
    private static void KeepKey(Installation game, UnixFileMode rights)
    {
        var path = Path.Combine(game.DataFolder, OperatorKeyFile.Name);
        File.WriteAllText(path, "operator\n");
        // The mode is set explicitly because the rights of a newly created file also depend on the
        // process's umask.
        File.SetUnixFileMode(path, rights);
    }
}
