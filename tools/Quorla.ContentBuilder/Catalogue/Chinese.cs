using System.Text;

namespace Quorla.ContentBuilder.Catalogue;

/// <summary>Turns traditional Chinese into simplified, character for character, through OpenCC.</summary>
public static class Chinese
{
    public static string Simplify(string text) => Encoding.UTF8.GetString(
        ExternalProgram.Convert("opencc", Encoding.UTF8.GetBytes(text), (input, output) => ["-c", "tw2s", "-i", input, "-o", output]));
}
