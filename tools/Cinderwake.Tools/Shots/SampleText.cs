namespace Cinderwake.Tools.Shots;

/// <summary>
/// Words for pictures of the generic popups, which show whatever their caller writes: the game has no text of its own for them,
/// so the pictures bring their own, in the language they are taken in.
/// </summary>
public static class SampleText
{
    public static string Say(string english, string vietnamese) => HeadlessGame.Language == "vi" ? vietnamese : english;
}
