using System.Globalization;

namespace Quorla.Game.Core;

/// <summary>The place of a message in the text table. <see cref="Texts"/> names the ones in use.</summary>
/// <param name="Group">The number of the message's group, counted from 0 in sheet order.</param>
/// <param name="Id">The message's position within its group, counted from 0.</param>
public readonly record struct TextId(int Group, int Id)
{
    /// <summary>The message in the display language. The table is loaded if it was not yet.</summary>
    public string Text
    {
        get
        {
            ProcessInfo.LoadAllDatas();
            return ProcessInfo.GetProcessDates(this);
        }
    }

    /// <summary>The message with a number in place of its "*".</summary>
    public string With(int number) => With(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The message with a name in place of its "*".</summary>
    public string With(string name) => Text.Replace("*", name);
}
