namespace Quorla.Game.Core;

/// <summary>
/// Names for the entries of "Sheet/LanguageSheet". The sheet is addressed by position, so a new text goes at the end of its group
/// or replaces a "-" filler row; rows are never inserted or removed. A "*" in a text stands for a value that the caller fills in.
/// </summary>
public static partial class Texts
{
    // General

    /// <summary>No trailing dots: the title screen appends a percentage.</summary>
    public static readonly TextId Loading = new(0, 0);

    public static readonly TextId NotOpenYet = new(0, 5);
    public static readonly TextId Score = new(0, 7);
    public static readonly TextId On = new(0, 9);
    public static readonly TextId Off = new(0, 10);
    public static readonly TextId Ready = new(0, 11);
    public static readonly TextId Start = new(0, 12);

    /// <summary>Never seen: prepares the glyphs of the result screen.</summary>
    public static readonly TextId ResultWarmUp1 = new(0, 13);

    public static readonly TextId ResultWarmUp2 = new(0, 14);
    public static readonly TextId Ok = new(0, 17);
    public static readonly TextId Buy = new(0, 21);
    public static readonly TextId Locked = new(0, 22);

    /// <summary>A button, and the unlock word of the store's notices.</summary>
    public static readonly TextId Unlock = new(0, 23);

    public static readonly TextId QuitTitle = new(0, 24);
    public static readonly TextId QuitQuestion = new(0, 25);
    public static readonly TextId Yes = new(0, 27);
    public static readonly TextId No = new(0, 28);
    public static readonly TextId UpdateRequired = new(0, 29);
    public static readonly TextId Cancel = new(0, 31);
    public static readonly TextId Retry = new(0, 36);
    public static readonly TextId GiveUp = new(0, 37);
    public static readonly TextId ReviewDecline = new(0, 39);
    public static readonly TextId ReviewTitle = new(0, 40);
    public static readonly TextId ReviewMessage = new(0, 41);
    public static readonly TextId ReviewAccept = new(0, 44);

    // Play, results and targets
    public static readonly TextId Easy = new(1, 10);
    public static readonly TextId Normal = new(1, 11);
    public static readonly TextId Hard = new(1, 12);
    public static readonly TextId Master = new(1, 13);
    public static readonly TextId Perfect = new(1, 14);
    public static readonly TextId Good = new(1, 15);
    public static readonly TextId Bad = new(1, 16);
    public static readonly TextId Miss = new(1, 17);
    public static readonly TextId RankSS = new(1, 18);
    public static readonly TextId RankS = new(1, 19);
    public static readonly TextId RankA = new(1, 20);
    public static readonly TextId RankB = new(1, 21);
    public static readonly TextId RankC = new(1, 22);
    public static readonly TextId RankD = new(1, 23);
    public static readonly TextId Combo = new(1, 24);
    public static readonly TextId Rank = new(1, 26);
    public static readonly TextId SongFinished = new(1, 27);
    public static readonly TextId StageEasy = new(1, 31);
    public static readonly TextId StageNormal = new(1, 32);
    public static readonly TextId StageHard = new(1, 33);
    public static readonly TextId StageMaster = new(1, 34);
    public static readonly TextId Challenge = new(1, 40);

    /// <summary>Leads a rank target, and names the sort by rank.</summary>
    public static readonly TextId TargetRank = new(1, 41);

    /// <summary>Joined without a space. In English it also ends the miss target, so it is a blank there.</summary>
    public static readonly TextId TargetSuffix = new(1, 42);

    /// <summary>Leads score, combo and perfect targets; a space follows.</summary>
    public static readonly TextId TargetReach = new(1, 43);

    /// <summary>After the number in Chinese and Japanese; before "Miss" in English.</summary>
    public static readonly TextId TargetAtMost = new(1, 44);

    public static readonly TextId AutoPlayOff = new(1, 51);
    public static readonly TextId AutoPlayOn = new(1, 52);
    public static readonly TextId SpChart = new(1, 53);
    public static readonly TextId LevelBeyond = new(1, 58);

    /// <summary>Appended to a level and later cut out again, so no level text may contain it.</summary>
    public static readonly TextId LevelPlus = new(1, 59);

    public static readonly TextId Early = new(1, 60);
    public static readonly TextId Late = new(1, 61);
    public static readonly TextId AllPerfect = new(1, 62);
    public static readonly TextId CleanCombo = new(1, 63);
    public static readonly TextId FullCombo = new(1, 64);

    // Song selection and collection
    public static readonly TextId SingerLabel = new(2, 5);
    public static readonly TextId SortDefault = new(2, 10);
    public static readonly TextId SortSinger = new(2, 11);
    public static readonly TextId SortDifficulty = new(2, 12);
    public static readonly TextId SongUnavailable = new(2, 16);
    public static readonly TextId ChartNotOpen = new(2, 17);
    public static readonly TextId SongFromStory = new(2, 18);
    public static readonly TextId WatchAd = new(2, 29);
    public static readonly TextId Lyrics = new(2, 30);
    public static readonly TextId AboutLyrics = new(2, 31);

    /// <summary>" : " and the count follow.</summary>
    public static readonly TextId HeadsOwned = new(2, 34);

    /// <summary>"*" is the number of copies to collect.</summary>
    public static readonly TextId CollectionReward = new(2, 35);

    public static readonly TextId SongFromHead = new(2, 38);
    public static readonly TextId HitEffectLocked = new(2, 40);

    /// <summary>The number follows without a space.</summary>
    public static readonly TextId HeadNumber = new(2, 41);

    public static readonly TextId SortName = new(2, 45);
    public static readonly TextId SortAdded = new(2, 49);

    /// <summary>": " and the rating follow.</summary>
    public static readonly TextId Rating = new(2, 51);

    public static readonly TextId FilterAll = new(2, 52);

    // Tutorial
    public static readonly TextId TutorialEndPaper = new(3, 13);
    public static readonly TextId TutorialEndGlass = new(3, 14);

    // Store and rewards
    public static readonly TextId StoreConnecting = new(4, 3);
    public static readonly TextId SoldOut = new(4, 4);
    public static readonly TextId NotOnSale = new(4, 5);
    public static readonly TextId UnlockSong = new(4, 6);
    public static readonly TextId UnlockMaster = new(4, 7);

    /// <summary>A notice's title, or the end of a reward line after the quoted song name.</summary>
    public static readonly TextId SongUnlocked = new(4, 8);

    public static readonly TextId MasterUnlocked = new(4, 9);
    public static readonly TextId NotEnoughCoins = new(4, 10);
    public static readonly TextId NoNetwork = new(4, 13);
    public static readonly TextId CouponUsed = new(4, 14);
    public static readonly TextId CouponInvalid = new(4, 15);
    public static readonly TextId RewardReceived = new(4, 20);
    public static readonly TextId NotEnoughGems = new(4, 29);
    public static readonly TextId SpChartUnlocked = new(4, 32);
    public static readonly TextId UnlockSongFirst = new(4, 38);

    /// <summary>"*" is a <see cref="SongSource"/>.</summary>
    public static readonly TextId SongSourceStory = new(4, 41);

    /// <summary>"*" is a <see cref="PackName"/>.</summary>
    public static readonly TextId SongSourcePack = new(4, 42);

    public static readonly TextId NewBadge = new(4, 48);

    // Store items
    public static readonly TextId CoinPouch = new(6, 8);
    public static readonly TextId CoinJar = new(6, 9);
    public static readonly TextId CoinChest = new(6, 10);

    // Account and cloud
    public static readonly TextId SignedOut = new(8, 4);
    public static readonly TextId SignInSucceeded = new(8, 8);
    public static readonly TextId ConnectionFailed = new(8, 12);
    public static readonly TextId Connecting = new(8, 13);
    public static readonly TextId CloudUnreachable = new(8, 14);
    public static readonly TextId Uploading = new(8, 15);
    public static readonly TextId UploadSucceeded = new(8, 16);
    public static readonly TextId UploadFailed = new(8, 17);

    /// <summary>The title screen appends a space and the progress.</summary>
    public static readonly TextId Syncing = new(8, 18);

    public static readonly TextId SyncFinished = new(8, 19);
    public static readonly TextId SyncFailed = new(8, 20);
    public static readonly TextId CloudSignedOut = new(8, 21);
    public static readonly TextId NoCloudData = new(8, 22);
    public static readonly TextId SyncFailedIPhone = new(8, 24);
    public static readonly TextId SyncBeforeUploadFailed = new(8, 26);
    public static readonly TextId ServerError = new(8, 27);
    public static readonly TextId LoggingIn = new(8, 28);
    public static readonly TextId LoggedIn = new(8, 29);
    public static readonly TextId PermissionTitle = new(8, 30);

    /// <summary>Stored as a nickname, so it has to pass the nickname rules.</summary>
    public static readonly TextId DefaultNickname = new(8, 34);

    /// <summary>"*" is the longest length allowed.</summary>
    public static readonly TextId NicknameLength = new(8, 36);

    public static readonly TextId InvalidEmail = new(8, 37);
    public static readonly TextId PasswordTooShort = new(8, 38);
    public static readonly TextId LoginChoiceTitle = new(8, 39);
    public static readonly TextId Email = new(8, 43);
    public static readonly TextId Password = new(8, 44);
    public static readonly TextId WrongPassword = new(8, 46);
    public static readonly TextId SignUpSucceeded = new(8, 47);
    public static readonly TextId NoSuchAccount = new(8, 48);
    public static readonly TextId ForgotPassword = new(8, 49);
    public static readonly TextId AccountExists = new(8, 51);
    public static readonly TextId ForgotPasswordMessage = new(8, 53);
    public static readonly TextId GuestAccountTitle = new(8, 54);
    public static readonly TextId GuestAccountMessage = new(8, 55);
    public static readonly TextId CouponNeedsLogin = new(8, 57);
    public static readonly TextId ChangeEmail = new(8, 59);
    public static readonly TextId ChangePassword = new(8, 60);
    public static readonly TextId LinkAccountTitle = new(8, 66);
    public static readonly TextId RewardNotSaved = new(8, 69);

    /// <summary>The offending pieces follow directly.</summary>
    public static readonly TextId CharactersNotAllowed = new(8, 70);

    public static readonly TextId ContactSupport = new(8, 72);
    public static readonly TextId ChangeSucceeded = new(8, 74);
    public static readonly TextId MonthlyBoard = new(8, 77);
    public static readonly TextId AllTimeBoard = new(8, 78);
    public static readonly TextId GameServiceSignInTip = new(8, 79);
    public static readonly TextId UploadTitle = new(8, 82);
    public static readonly TextId UploadQuestion = new(8, 83);
    public static readonly TextId HiddenAccountId = new(8, 85);

    /// <summary>The word to type is "Delete" in every language.</summary>
    public static readonly TextId DeleteHint = new(8, 95);

    public static readonly TextId AccountDeleted = new(8, 96);
    public static readonly TextId DeletingAccount = new(8, 97);

    // Events, missions and the draw
    public static readonly TextId Join = new(11, 0);
    public static readonly TextId EventTitle = new(11, 1);
    public static readonly TextId EventInfoPaper = new(11, 2);
    public static readonly TextId EventInfoGlass = new(11, 3);

    /// <summary>"*" is the price in gems.</summary>
    public static readonly TextId DrawCost = new(11, 11);

    public static readonly TextId ChallengeAgainTitle = new(11, 12);

    /// <summary>Both a dialog's body and a button's label.</summary>
    public static readonly TextId ChallengeForCoins = new(11, 13);

    public static readonly TextId TriesLeft = new(11, 14);
    public static readonly TextId HeadsLeft = new(11, 16);
    public static readonly TextId AllHeadsCollected = new(11, 17);
    public static readonly TextId WeeklyPhaseComplete = new(11, 20);
    public static readonly TextId SpecialHead = new(11, 27);
    public static readonly TextId FreeGems = new(11, 29);

    /// <summary>"*" is the number of songs.</summary>
    public static readonly TextId EventSongsTitle = new(11, 31);

    /// <summary>"*" is a <see cref="MonthName"/>.</summary>
    public static readonly TextId MonthSongsTitle = new(11, 37);

    public static readonly TextId LeftToday = new(11, 50);

    /// <summary>"*" is the number of heads in the draw, "~" the chance of each in percent.</summary>
    public static readonly TextId DrawOdds = new(11, 53);

    /// <summary>The reward follows directly.</summary>
    public static readonly TextId RewardPrefix = new(11, 56);

    public static readonly TextId EaseTarget = new(11, 59);
    public static readonly TextId LowerDifficulty = new(11, 60);
    public static readonly TextId NoTriesToday = new(11, 61);

    /// <summary>"*" is the number of songs.</summary>
    public static readonly TextId FreeSongsTitle = new(11, 62);

    // Roles

    /// <summary>A space and the role's name follow.</summary>
    public static readonly TextId RoleUnlockedInline = new(14, 3);

    /// <summary>A line break and the role's name follow.</summary>
    public static readonly TextId RoleUnlockedHeading = new(14, 4);
}
