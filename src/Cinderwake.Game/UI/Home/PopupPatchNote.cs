/*
 * Lists what is new in the running version. The popup is only a frame for UIPatchNote, which does
 * its work each time it is enabled: it writes the version into the title, looks up which numbered
 * titles exist in the event texts, and shows one Note for each. A new note therefore needs only
 * its texts, as long as its number is within the range searched.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Home;

/// <summary>What is new in this version.</summary>
[Panel(PanelType.PopupPatchNote)]
public sealed class PopupPatchNote : IBasePanel
{
    public override Node View() => Popup("home/whats_new", PopupSize.Large.Tall, Make<UIPatchNote>().Grow());
}

/// <summary>The notes of this version: each numbered title in the event texts, with its description.</summary>
public sealed class UIPatchNote : Component, IView
{
    /// <summary>
    /// Numbers 0 to 9 are tried; a title numbered 10 is not looked up.
    /// </summary>
    private const int MostNotes = 10;

    private Label title = null!;
    private ViewList<Note> notes = null!;

    public Node View() => Column(Space.S, Label(out title, Styles.Note).Centered(), Scroll().Listing(out notes));

    protected override void OnEnabled()
    {
        // Without a GameSetup instance, the name is read from the build settings and the game
        // version in brackets is left out.
        var version = GameSetup.InstanceOrNull is { } setup
            ? $"v{setup.Build.VersionName}({setup.GameVersion})"
            : $"v{BuildSetup.Load().VersionName}";
        title.Text = GameLocalize.GetTextFormat("event/patch_note_format", version);
        // Gaps are allowed: titles 0, 2 and 3 give three rows, which keep those numbers.
        var written = Enumerable.Range(0, MostNotes).Where(i => TextStore.Instance.Has($"event/path_note_title_{i}")).ToList();
        notes.Show(written, (note, number) => note.SetData(number));
    }

    private sealed class Note : Component, IView
    {
        private Label textTitle = null!;
        private Label textDecription = null!;

        public Node View() => ListRow(
            Icon(Glyph.Sparkle),
            Column(Space.XS, Label(out textTitle, Styles.Heading), Label(out textDecription)).Grow()).Pad(Space.M);

        /// <summary>
        /// Takes the number in the text's key, not the row's position. The keys must match the
        /// event texts letter for letter.
        /// </summary>
        public void SetData(int number)
        {
            textTitle.Text = GameLocalize.GetTextTab($"path_note_title_{number}", "event");
            textDecription.Text = GameLocalize.GetTextTab($"path_note_decription_{number}", "event");
        }
    }
}
