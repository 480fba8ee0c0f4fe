/*
 * Gathers what the shipped tables, the code and the charts need as pairs of a description and
 * whether it exists, and fails with a list of those that are missing. Faults turns the unmet needs
 * of each row into messages, and EmptyCells is built on it with one need per row. The checks of
 * songs, rewards and store items look things up in the static libraries, so their test loads those
 * first. Collecting before asserting lets one run report the gaps of several tables together.
 */
using System.Reflection;
using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Tests.Content;

/// <summary>
/// The shipped tables and what they name, read through the game's own readers. The stories, the poems, the charts and the remote events
/// are checked beside the tests of their own readers.
/// </summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// Fx rewards are numbered from zero, so the valid values are 0 to 7.
    /// </summary>
    private const int HitEffectStyles = 8;
    /// <summary>
    /// The sounds are numbered from zero with two digits, SE00 to SE09.
    /// </summary>
    private const int HitSounds = 10;
    /// <summary>
    /// A table cell with this text counts as missing when the code names it, although it is not
    /// empty.
    /// </summary>
    private const string Filler = "-";

    [Fact]
    public void No_language_cell_is_empty() => Fresh.Run(() =>
    {
        // Tables whose rows are LocalizedRow share one list of four cells, and the others name
        // their own columns. A head with Awardtype 0 gives no reward, so only its two stamp cells
        // have to be filled.
        string[] faults =
        [
            .. EmptyCells(nameof(LanguageSheet), LanguageSheet.Load().dataArray, Languages),
            .. EmptyCells(nameof(LoadTipSheet), LoadTipSheet.Load().dataArray, Languages),
            .. EmptyCells(nameof(RoleNameSheet), RoleNameSheet.Load().dataArray, Languages),
            .. EmptyCells(nameof(StoryInfoSheet), StoryInfoSheet.Load().dataArray, Languages),
            .. EmptyCells(nameof(PoetDataSheet), PoetDataSheet.Load().dataArray, row => [row.Poet, row.Poetcn]),
            .. EmptyCells(nameof(LyricsSheet), LyricsSheet.Load().dataArray, row => [row.Lyrics, row.Lyricscn]),
            .. EmptyCells(nameof(LyricsInfoSheet), LyricsInfoSheet.Load().dataArray, row =>
                [row.Lyricsinfo, row.Lyricsinfocn, row.Lyricsinfoeng, row.Lyricsinfojp]),
            .. EmptyCells(nameof(SingerSheet), SingerSheet.Load().dataArray, row =>
                [row.Singer, row.Singercn, row.Singereng, row.Singerjp, row.Info, row.Infocn, row.Infoeng, row.Infojp]),
            .. EmptyCells(nameof(SongLibSheet), SongLibSheet.Load().dataArray, row =>
                [row.Songname, row.Songnamecn, row.Songnameeng, row.Songnamejp, row.Singer, row.Singercn, row.Singereng, row.Singerjp]),
            .. EmptyCells(nameof(HeadDataSheet), HeadDataSheet.Load().dataArray, row => row.Awardtype == 0
                ? [row.Stamp, row.Stampcn]
                : [row.Stamp, row.Stampcn, row.Awardinfocht, row.Awardinfocn, row.Awardinfoen, row.Awardinfojp]),
        ];

        Assert.Empty(faults);

        static string[] Languages(LocalizedRow row) => [row.TW, row.CN, row.Eng, row.Jp];
    });

    [Fact]
    public void Every_text_that_the_code_names_is_in_the_table() => Fresh.Run(() =>
    {
        ProcessInfo.LoadAllDatas();
        // Only public static fields declared as exactly TextId are found. The list is checked for
        // content first, because an empty one would let the real check pass without testing
        // anything.
        var named = typeof(Texts).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(TextId));

        Assert.NotEmpty(named);
        Assert.Empty(
            from field in named
            let id = (TextId)field.GetValue(null)!
            where !ProcessInfo.Has(id) || id.Text == Filler
            select $"LanguageSheet, group {id.Group}, row {id.Id}: Texts.{field.Name} is missing");
    });

    [Fact]
    public void Every_asset_and_id_that_a_table_names_exists() => Fresh.Run(() =>
    {
        // This has to come first: SongNeeds, StoreNeeds and IsReward ask SongLibData, HeadData and
        // RoleLibData, which would otherwise have nothing to answer from.
        GameBasicProcess.Instance.InitialDataLoad();
        var singers = SingerSheet.Load().DataRows.Select(row => row.Index).ToList();
        // Faults passes over marker rows before it asks for their needs, so int.Parse only meets
        // the Index of real songs. A role with a negative Sortid needs no pictures, as the role
        // list leaves it out.
        string[] faults =
        [
            .. Faults(nameof(SongLibSheet), SongLibSheet.Load().dataArray, row => SongNeeds(row, int.Parse(row.Index), singers)),
            .. Faults(nameof(HeadDataSheet), HeadDataSheet.Load().dataArray, row =>
                [Asset("playericon0", row.Picname), ($"the reward {row.Awardtype}:{row.Awardvalue}", IsReward(row))]),
            .. Faults(nameof(RoleNameSheet), RoleNameSheet.Load().dataArray, row => row.Sortid < 0 ? [] :
            [
                Asset("halfrole", $"HalfRole{row.Rid:00}"), Asset("roleportrait", $"RolePortrait{row.Rid:00}"), Asset("rolebg", $"RoleBg{row.Rid:00}"),
            ]),
            .. Faults(nameof(StoreItemSheetGroup), StoreItemSheetGroup.Load().dataArray, StoreNeeds),
            .. Faults(nameof(StoreItemSheetGroupCN), StoreItemSheetGroupCN.Load().dataArray, StoreNeeds),
        ];

        Assert.Empty(faults);
    });

    [Fact]
    public void Every_asset_that_the_code_or_a_chart_asks_for_by_itself_exists() => Fresh.Run(() =>
    {
        SongLibData.DataInitialize();
        string[] themes = ["Title", "Tutorial", "Main1", "Main2", "MainIn2", "Result1", "ResultIn1", "Result2"];
        (string What, bool Exists)[] needs =
        [
            .. themes.Select(theme => Asset("bgm", "BGM_" + theme)),
            .. Enumerable.Range(0, HitSounds).Select(id => ($"SE/SE{id:00}", Resources.Sound($"SE/SE{id:00}") is not null)),
            Asset("storybgm", "BGM_Story00"),
            Asset("playericon0", "PlayerIcon0"),
            Asset("halfrole", "HalfRole41"),
            .. SongLibData.SongDataLib.SelectMany(ChartPictures),
        ];

        Assert.Empty(needs.Where(need => !need.Exists).Select(need => need.What));
    });

    /// <summary>
    /// A picture that cannot be opened fails by throwing. Assert.All goes on to the remaining files
    /// and reports the failures together.
    /// </summary>
    [Fact]
    public void Every_picture_opens() => Fresh.Run(() =>
        Assert.All(Directory.GetFiles(ContentFolder.Root, "*.svg", SearchOption.AllDirectories), path => Picture.FromFile(path)));

    /// <summary>
    /// Each load replaces the static note list that the inner loop reads. The pairs are produced
    /// lazily, so a caller must not load another chart while it is still enumerating them.
    /// </summary>
    private static IEnumerable<(string What, bool Exists)> ChartPictures(SongData song)
    {
        foreach (var index in Enumerable.Range(0, SongData.PatternCount).Where(song.HasChart))
        {
            song.LoadFreeWordTrackDate(1, index + 1);
            foreach (var note in MGData.GameNoteDatas.Where(note => NoteCode.IsShowNote(note.Type)))
            {
                // SPValue is the picture's number, and the note's type picks the bundle. With
                // SPValue 2, a Show1 note needs halfrole/HalfRole02 and any other show note needs
                // showobj/showObj02.
                var (what, exists) = note.Type == NoteCode.Show1
                    ? Asset("halfrole", $"HalfRole{note.SPValue:00}")
                    : Asset("showobj", $"showObj{note.SPValue:00}");
                yield return ($"{what}, in chart {index + 1} of song {song.SongID}", exists);
            }
        }
    }

    /// <summary>
    /// The id is at once the song's place in SongDataLib and the place of its row in both lyric
    /// tables, so comparing Songname reveals a table that has slipped by a row. A table that is too
    /// short gives a null row instead of an exception. Difficulties count from one and chart
    /// indexes from zero, so the range up to Master yields 0 to 3.
    /// </summary>
    private static IEnumerable<(string What, bool Exists)> SongNeeds(SongLibSheetData row, int id, List<string> singers) =>
    [
        Asset(ComBGMPlayer.MusicBundle(id), ComBGMPlayer.MusicName(id)),
        Asset("previewsong", ComBGMPlayer.PreviewName(id)),
        Asset("singericon", $"SingerIcon{row.Singerid:000}"),
        ($"singer {row.Singerid}", singers.Contains($"{row.Singerid}")),

        // Stories, poems and events may play any song at any of these.
        ("one of the four usual charts", Enumerable.Range(0, Difficulties.Master).All(SongLibData.SongDataLib[id].HasChart)),
        ("a row of lyrics", LyricsSheet.Load().DataRows.ElementAtOrDefault(id)?.Songname == row.Songname),
        ("a row of lyric notes", LyricsInfoSheet.Load().DataRows.ElementAtOrDefault(id)?.Songname == row.Songname),
    ];

    /// <summary>
    /// An item that sells an SP chart needs more than an existing song: the song's SP chart must be
    /// open too.
    /// </summary>
    private static IEnumerable<(string What, bool Exists)> StoreNeeds(StoreItemSheet row) =>
        from id in new StoreItemData(row).SongIds
        select ($"song {id}", SongLibData.Find(id) is { } song && (row.Type != StoreItemType.SPChart || song.SPIsOpen));

    /// <summary>
    /// The meaning of Awardvalue depends on the type. A song only qualifies if it is marked as
    /// unlocked by a head reward. The cast accepts any number, so a type outside the four named
    /// ones is looked up as a role.
    /// </summary>
    private static bool IsReward(HeadDataSheetData row) => (HeadData.HeadRewardType)row.Awardtype switch
    {
        HeadData.HeadRewardType.None => true,
        HeadData.HeadRewardType.Fx => row.Awardvalue is >= 0 and < HitEffectStyles,
        HeadData.HeadRewardType.Song => SongLibData.Find(row.Awardvalue) is { UnlockType: UnlockTypes.HeadReward },
        HeadData.HeadRewardType.Head => HeadData.HeadExist(row.Awardvalue),
        _ => RoleLibData.GetRoleData(row.Awardvalue) is not null,
    };

    private static (string What, bool Exists) Asset(string bundle, string name) => ($"{bundle}/{name}", Bundles.Exists(bundle, name));

    /// <summary>
    /// Null counts as empty here. A row yields at most one message, however many of its cells are
    /// empty.
    /// </summary>
    private static IEnumerable<string> EmptyCells<T>(string sheet, T[] rows, Func<T, string[]> cells) =>
        Faults(sheet, rows, row => [("a text in every language", !cells(row).Any(string.IsNullOrEmpty))]);

    /// <summary>
    /// Rows are numbered before markers are dropped, so the number in a message is the place in the
    /// whole array, counted from one. With a marker first, a fault in the next row is reported as
    /// row 2.
    /// </summary>
    private static IEnumerable<string> Faults<T>(string sheet, T[] rows, Func<T, IEnumerable<(string What, bool Exists)>> needs) =>
        from row in rows.Index()
        where row.Item is not SheetRow { IsMarker: true }
        from need in needs(row.Item)
        where !need.Exists
        select $"{sheet}, row {row.Index + 1}: lacks {need.What}";
}
