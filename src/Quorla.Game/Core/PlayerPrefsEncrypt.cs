namespace Quorla.Game.Core;

/// <summary>
/// Preferences that the player should not be able to raise by editing the file. An int or bool is stored in the clear beside
/// check values, and reads as the caller's default when they do not match. This deters casual edits and is no secrecy.
/// The Save forms flush; the Save_Fast forms are for batches. An empty key name is ignored.
/// </summary>
public static class PlayerPrefsEncrypt
{
    private const string DeviceKeyName = "EncryptKey";
    private const int DeviceKeyLimit = 1_000_000_000;
    private const string ValueSuffix = "_A0";
    private const int EntriesPerValue = 5;

    private static readonly Family Ints = new("_A");
    private static readonly Family Bools = new("_B");

    private static int _EncryptKey = -1;
    private static bool EncryptKeyisExist;

    /// <summary>The random number of this installation that goes into every check value.</summary>
    public static int EncryptKey => CheckEncryptKey();

    public static int INTA => Ints.A.Value;

    public static int INTB => Ints.B.Value;

    public static int INTT => Ints.T.Value;

    public static int BoolA => Bools.A.Value;

    public static int BoolB => Bools.B.Value;

    public static int BoolT => Bools.T.Value;

    public static void Save(string Keyname, int data)
    {
        Save_Fast(Keyname, data);
        Preferences.Flush();
    }

    public static void Save(string Keyname, bool data)
    {
        Save_Fast(Keyname, data);
        Preferences.Flush();
    }

    public static void Save(string Keyname, string data)
    {
        Save_Fast(Keyname, data);
        Preferences.Flush();
    }

    public static void Save_Fast(string Keyname, int data) => Ints.Write(Keyname, data);

    public static void Save_Fast(string Keyname, bool data) => Bools.Write(Keyname, data ? 1 : 0);

    /// <summary>Texts are stored without a check, under the same key as an int of that name would be.</summary>
    public static void Save_Fast(string Keyname, string data)
    {
        if (!string.IsNullOrEmpty(Keyname))
        {
            Preferences.SetString(Keyname + ValueSuffix, data);
        }
    }

    public static int Load(string Keyname, int def) => Ints.Read(Keyname) ?? def;

    public static bool Load(string Keyname, bool def) => Bools.Read(Keyname) is { } value ? value == 1 : def;

    public static string Load(string Keyname, string def) => Preferences.GetString(Keyname + ValueSuffix, def);

    /// <summary>Deletes an int or a text.</summary>
    public static void DelKey(string Keyname)
    {
        if (string.IsNullOrEmpty(Keyname) || !Preferences.Has(Keyname + ValueSuffix))
        {
            return;
        }

        for (var entry = 0; entry < EntriesPerValue; entry++)
        {
            Preferences.Delete(Ints.Key(Keyname, entry));
        }
    }

    /// <summary>Loads the device key, or draws and stores one.</summary>
    public static int CheckEncryptKey()
    {
        if (!EncryptKeyisExist)
        {
            if (!Preferences.Has(DeviceKeyName))
            {
                Preferences.SetInt(DeviceKeyName, Dice.Range(0, DeviceKeyLimit));
                Preferences.Flush();
            }

            _EncryptKey = Preferences.GetInt(DeviceKeyName);
            EncryptKeyisExist = true;
        }

        return _EncryptKey;
    }

    /// <summary>
    /// The check value. Saves depend on these formulas: never change them. The factors of the data are odd, so that no two
    /// values share a check value.
    /// </summary>
    public static int encrypt(int data, int A, int B, int CalType) => unchecked(CalType switch
    {
        2 => A - data + B + EncryptKey + 52_361,
        3 => (data * ((2 * B) + 1)) + A - EncryptKey + 7_907,
        4 => (A * B) + data - EncryptKey + 190_523,
        _ => data + A - B + EncryptKey + 31_883,
    });

    /// <summary>To be called when all preferences were deleted, so that later values are checked against a key that is stored.</summary>
    internal static void ForgetDeviceKey()
    {
        EncryptKeyisExist = false;
        _EncryptKey = -1;
    }

    /// <summary>The values of one type. Each is five entries: itself, the parameters A, B and T it was saved with, and its check.</summary>
    private sealed class Family(string suffix)
    {
        public Parameter A { get; } = new(1_000, 100_000);

        public Parameter B { get; } = new(1, 1_000);

        /// <summary>Selects the formula.</summary>
        public Parameter T { get; } = new(1, 5);

        public string Key(string name, int entry) => $"{name}{suffix}{entry}";

        public void Write(string name, int value)
        {
            if (string.IsNullOrEmpty(name))
            {
                return;
            }

            var (a, b, t) = (A.Value, B.Value, T.Value);
            var check = encrypt(value, a, b, t);
            Preferences.SetInts((Key(name, 0), value), (Key(name, 1), a), (Key(name, 2), b), (Key(name, 3), t), (Key(name, 4), check));
        }

        public int? Read(string name)
        {
            if (string.IsNullOrEmpty(name) || !Preferences.Has(Key(name, 0)))
            {
                return null;
            }

            var (value, a, b, t, check) = (Entry(0), Entry(1), Entry(2), Entry(3), Entry(4));
            return a != 0 && b != 0 && t != 0 && check == encrypt(value, a, b, t) ? value : null;

            int Entry(int entry) => Preferences.GetInt(Key(name, entry));
        }
    }

    /// <summary>A random number in a half-open range, drawn anew when it has been in use for ten minutes.</summary>
    private sealed class Parameter(int from, int below)
    {
        private const float LifeSeconds = 600;

        private double expiry = double.NegativeInfinity;

        public int Value
        {
            get
            {
                if (Clock.RealSeconds > expiry)
                {
                    field = Dice.Range(from, below);
                    expiry = Clock.RealSeconds + LifeSeconds;
                }

                return field;
            }
        }
    }
}
