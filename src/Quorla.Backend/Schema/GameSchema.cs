/*
 * Declares each stored class as a ClassSchema: its typed columns, client rights, owner field,
 * indexes and counter rules. Of finds a schema by class name, and the schema's own methods then
 * check fields, values and authors against what is declared here. A class that sets no Rights
 * keeps the default None, which gives nothing to clients without the master key. Static
 * initializers run in textual order, so the shared arrays, User and Session must stay above All.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorla.ParseClient;

namespace Quorla.Backend.Schema;

/// <summary>Every class the backend stores. A request for any other class or field is refused.</summary>
public static partial class GameSchema
{
    /// <summary>
    /// Delete is left out, and CheckAuthor narrows Create and Update further to the single step
    /// that each class's Counter allows.
    /// </summary>
    private const ClientRights CounterRights = ClientRights.Read | ClientRights.Create | ClientRights.Update;
    private const string AdDay = "Date";
    private const string MissionId = "MissionId";
    private const string SongId = "SongId";
    private const string SongName = "SongName";

    /// <summary>
    /// Shared by the property record and both coupon classes, so that what a coupon grants has a
    /// column of the same name and type in each.
    /// </summary>
    private static readonly string[] OwnedContent =
        [Fields.Songs, Fields.SongPacks, Fields.Stories, Fields.Heads, Fields.GiftPackages, Fields.SPCharts, Fields.Roles];

    /// <summary>
    /// Ranks the rows of one song and difficulty: highest score first, then the lower tie order,
    /// which belongs to whoever reached that score earlier.
    /// </summary>
    private static readonly string[] BoardOrder =
        [Fields.Song, Fields.Difficulty, ParseCriteria.Descending + Fields.Score, Fields.TieOrder];

    /// <summary>
    /// An account row is its own owner: with ObjectId as the owner field, ownership is compared
    /// with the plain user id instead of a pointer.
    /// </summary>
    public static ClassSchema User { get; } = new(ParseNames.UserClass, Columns(
        (FieldType.Text, [ParseNames.Username, ParseNames.Password, ParseNames.Email, Fields.Nickname, Fields.Head, "weeklyProgress"]),
        (FieldType.Int, ["platform", Fields.Coins, "dailyLife", "weeklyLife", "monthLife", "AdsG", "AdsD", "AdsW", "AdsM", "CoinM"]),
        (FieldType.Int, ["MissionId", "MissionId2", "MissionProgress", "MissionProgress2", "MissionDiffAdj", "MissionDiffAdj2"]),
        (FieldType.Date, ["RefreshTime", "WMRefreshTime", "MMRefreshTime", Fields.LastLogIn]),
        (FieldType.Bool, ["scoreUploaded"])))
    {
        // Clients can neither create nor delete accounts through these rights, and a save of
        // theirs that changes the last log-in is refused.
        Rights = ClientRights.Read | ClientRights.Update,
        OwnerField = ParseNames.ObjectId,
        ServerFields = [Fields.LastLogIn],
    };

    public static ClassSchema Session { get; } = new(ParseNames.SessionClass, Columns(
        (FieldType.UserPointer, [ParseNames.SessionUser]),
        (FieldType.Text, [ParseNames.InstallationId]),
        (FieldType.Date, [SessionRules.ExpiresAt])));

    /// <summary>
    /// Of takes the first schema with a matching name, so names must be unique, and a class left
    /// out of this list is refused as unknown.
    /// </summary>
    public static IReadOnlyList<ClassSchema> All { get; } =
    [
        User,
        Session,
        new(Classes.Property, Columns(
            (FieldType.UserPointer, [Fields.Owner]),
            (FieldType.Int, [Fields.Gems, Fields.ServerChanges]),
            (FieldType.IntList, OwnedContent),
            (FieldType.Bool, [Fields.GemHead]),
            (FieldType.TextList, [Fields.RedeemedCodes])))
        {
            // If the server has raised the stored count to 5, a client's save that still states 4
            // is refused and the client has to read the record again.
            VersionField = Fields.ServerChanges,
            Rights = ClientRights.Read | ClientRights.Create | ClientRights.Update | ClientRights.Delete,
            OwnerField = Fields.Owner,
            ServerFields = [Fields.RedeemedCodes],
            Indexes = [[Fields.Owner]],
        },
        new(Classes.Board, Columns(
            (FieldType.UserPointer, [Fields.User]),
            (FieldType.Int, [Fields.Song, Fields.Difficulty, Fields.Score, Fields.TieOrder, Fields.Rank])))
        {
            // Clients only read, so scores and ranks are the server's to write. The first index
            // lists a ranking; the second finds one player's row on a board.
            Rights = ClientRights.Read,
            OwnerField = Fields.User,
            Indexes = [BoardOrder, [Fields.User, Fields.Song, Fields.Difficulty]],
        },
        new(Classes.MonthBoard, Columns(
            (FieldType.UserPointer, [Fields.User]),
            (FieldType.Int, [Fields.Month, Fields.Song, Fields.Difficulty, Fields.Score, Fields.TieOrder])))
        {
            // The last for the purge of old months, which takes their rows oldest first.
            Indexes =
            [
                [Fields.Month, .. BoardOrder],
                [Fields.User, Fields.Month, Fields.Song, Fields.Difficulty],
                [Fields.Month, ParseNames.CreatedAt],
            ],
        },
        new(Classes.CloudSave, Columns((FieldType.UserPointer, [Fields.User]), (FieldType.Text, [Fields.Snapshot])))
        {
            // There is no OwnerField here, so OwnedBy would not narrow a search to the user's own
            // rows; set one before granting any Rights.
            Indexes = [[Fields.User]],
        },
        new(Classes.PersonalCoupon, Columns(
            (FieldType.IntList, OwnedContent),
            (FieldType.Int, [Fields.Gems, Fields.Coins]),
            (FieldType.Text, [Fields.Note, Fields.Batch]),
            (FieldType.Bool, [Fields.Used]),
            (FieldType.UserPointer, [Fields.User])))
        {
            // Coupons are looked up by the user they are tied to or by the request that made them.
            Indexes = [[Fields.User], [Fields.Batch]],
        },
        new(Classes.SharedCoupon, Columns(
            (FieldType.IntList, OwnedContent),
            (FieldType.Int, [Fields.Gems, Fields.Coins, Fields.OpenDays, Fields.UseLimit, Fields.Uses]),
            (FieldType.Text, [Fields.Note]),
            (FieldType.Date, [Fields.Opens]))),
        new(Classes.SharedCouponUse, Columns((FieldType.Text, [Fields.Code]), (FieldType.UserPointer, [Fields.User])))
        {
            // The pair finds a player's use of one code. It leads with the code, so a search by
            // user alone needs the second index.
            Indexes = [[Fields.Code, Fields.User], [Fields.User]],
        },
        new(Classes.AdCounter, Columns((FieldType.Text, [AdDay])))
        {
            // A new row must name a real day, so month 13 is refused, and must start with one
            // count at 1. After that a save may only take one count, such as T5, from 6 to 7.
            Rights = CounterRights,
            CounterFields = AdTypeColumn(),
            Counter = new(AdDay, row => row.Find(AdDay) is string day
                && DateTime.TryParseExact(day, "yyyy/M/d", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)),
        },
        new(Classes.MissionCounter, Columns((FieldType.Int, [MissionId, "Complete"])))
        {
            // The key is an int column too, but CountsOneStep leaves it out of the counts;
            // otherwise a new row would seem to change two counts and be refused.
            Rights = CounterRights,
            Counter = new(MissionId, row => row.Find(MissionId) is int and >= 0),
        },
        new(Classes.SongCounter, Columns((FieldType.Int, [SongId]), (FieldType.Text, [SongName])))
        {
            // The song must be in the catalogue and the name sent must equal the catalogue's, so a
            // client cannot create rows for unknown or misnamed songs.
            Rights = CounterRights,
            CounterFields = HalfYearColumn(),
            Counter = new(SongId, row => row.Find(SongId) is int song && Catalogue.Shipped.SongName(song) is { } name
                && row.Find(SongName) as string == name),
        },
        new(Classes.Order, Columns(
            (FieldType.Text, ["orderId", "SKU", ParseNames.Username]),
            (FieldType.Int, ["Price", "platform"]),
            (FieldType.UserPointer, [Fields.User]))),
    ];

    /// <exception cref="ParseException">There is no such class.</exception>
    public static ClassSchema Of(string className) =>
        All.FirstOrDefault(schema => schema.Name == className)
        ?? throw new ParseException(ParseErrorCode.OperationForbidden, "There is no such class.");

    /// <summary>
    /// Flattens the groups into one entry per name. A name listed twice within a class makes
    /// ToDictionary throw, which fails the type's initialization and not just that class.
    /// </summary>
    private static Dictionary<string, FieldType> Columns(params (FieldType Type, string[] Names)[] groups) =>
        groups.SelectMany(group => group.Names, (group, name) => KeyValuePair.Create(name, group.Type)).ToDictionary();

    // Bounded, because anyone may count and a PostgreSQL table has room for 1600 columns.
    [GeneratedRegex(@"\AT[0-9]{1,2}\z")]
    private static partial Regex AdTypeColumn();

    /// <summary>
    /// Allows 100 x 2 = 200 names, from Y2000_1 to Y2099_2, so clients cannot add columns without
    /// end.
    /// </summary>
    [GeneratedRegex(@"\AY20[0-9]{2}_[12]\z")]
    private static partial Regex HalfYearColumn();
}
