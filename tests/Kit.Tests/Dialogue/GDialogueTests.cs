/*
 * Checks how GDialogue cuts tagged text into coloured lines, places them in its box and types them
 * out. The box draws through a GDialogue.Font, here FixedFont, which gives each character a fixed
 * size and records what it is told to draw. Tests set the box's fields, give it text and read the
 * result from font.Shown or font.Clips. For typing, Listen adds an Inbox that receives the end
 * call, and Stage moves the frames on.
 */
using System.Text;

namespace Dunmarrow.Kit.Tests;

public sealed class GDialogueTests : StagedTest
{
    private readonly FixedFont font;
    private readonly GDialogue box;

    public GDialogueTests()
    {
        font = NewObject().Add<FixedFont>();
        // Two entries share the tag [r], and the expected red shows that the later one wins. The
        // entry with empty tags must match nothing.
        box = NewObject().Add(new GDialogue
        {
            dialogueFont = font,
            dialogueSize = new Vector2(100, 60),
            keyWordDefines =
            [
                new() { tagHeader = "[r]", tagFooter = "[/r]", keyWordColor = Color.Blue },
                new() { tagHeader = "[r]", tagFooter = "[/r]", keyWordColor = Color.Red },
                new() { tagHeader = "[b]", tagFooter = "[/b]", keyWordColor = Color.Blue },
                new() { tagHeader = "", tagFooter = "" },
            ],
        });
    }

    // Ten characters fit a line. Lines are joined by '|', and red text is in braces.
    [Theory]
    [InlineData("A[/br][/br]B[/br]", "A||B")]
    [InlineData("x[r]y[/r]z", "x{y}z")]
    [InlineData("a[b]c[r]y[/r]", "a[b]c{y}")]
    [InlineData("[r]open", "[r]open")]
    [InlineData("one two six ten", "one two |six ten")]
    [InlineData("aaaa bbbbb c", "aaaa |bbbbb c")]
    [InlineData("unbreakable word", "|unbreakable |word")]
    [InlineData("一二三四五六七八九十百千", "一二三四五六七八九十|百千")]
    [InlineData("一二三四五六七八九𠀀", "一二三四五六七八九|𠀀")]
    [InlineData("abcdefghij一", "abcdefghij|一")]
    [InlineData("abc defghij一二", "abc |defghij一二")]
    [InlineData("aaaaa bbbbbbbbbb一", "aaaaa |bbbbbbbbbb|一")]
    [InlineData("一二三四五abcdefghij二", "一二三四五|abcdefghij|二")]
    [InlineData("unbreakable一", "|unbreakable|一")]
    [InlineData("unbreakable 一", "|unbreakable |一")]
    [InlineData("go [r]far and wide and far[/r] on", "go {far }|{and wide }|{and far} on")]
    public void BreaksTextIntoColouredLines(string text, string shown)
    {
        // The space after a word counts in its width: "aaaa " and "bbbbb " make 11 characters, so
        // the second word moves down. A word too wide for any line starts a new one, even when
        // that leaves an empty line above. Ideographs may be parted anywhere, but 𠀀 is two chars,
        // 20 wide, and moves as a whole.
        box.setDialogueText(text);
        Assert.Equal(shown, font.Shown);
    }

    [Fact]
    public void NoLineRunsPastTheBoxUnlessOneWordAloneDoes()
    {
        const int TEXTS = 20_000, SEED = 21;
        // The lengths sit round the limit of ten: "dddddddddd" just fits, "eeeeeeeeeeeee" does
        // not. Neighbouring letters join into longer words, also across a colour tag.
        string[] pieces = ["a", "bb", "ccccc", "dddddddddd", "eeeeeeeeeeeee", " ", ",", ".", "一", "二", "𠀀"];
        var random = new Random(SEED);
        List<string> overruns = [];
        for (int n = 0; n < TEXTS; n++)
        {
            var text = new StringBuilder();
            for (int count = random.Next(1, 16); count > 0; count--)
            {
                string piece = pieces[random.Next(pieces.Length)];
                text.Append(random.Next(8) == 0 ? $"[r]{piece}[/r]" : piece);
            }
            box.setDialogueText(text.ToString());
            string[] lines = font.Shown.Replace("{", "").Replace("}", "").Split('|');
            // Joined again, the lines must give back the text without its tags, so that no break
            // swallows or adds a character, not even a space.
            Assert.Equal(text.ToString().Replace("[r]", "").Replace("[/r]", ""), string.Concat(lines));
            // Overruns are gathered over all texts, so that a failure tells how many there are and
            // shows one.
            overruns.AddRange(lines.Where(line => font.getStringWidth(line) > box.dialogueSize.X && !IsOneWord(line)));
        }
        Assert.True(overruns.Count == 0, $"{overruns.Count} lines overrun, such as \"{overruns.FirstOrDefault()}\".");
    }

    /// <summary>A run of letters, with the one space or mark that ends it: what the box never cuts.</summary>
    private static bool IsOneWord(string line)
    {
        const string WORD_ENDS = " !,-.:;?";
        // Takes off one ending only. "unbreakable " counts as one word, but with two spaces one is
        // left over, and the box could have cut there.
        string word = line.Length > 0 && WORD_ENDS.Contains(line[^1]) ? line[..^1] : line;
        return !word.Any(c => c > '\u00FF' || WORD_ENDS.Contains(c));
    }

    [Fact]
    public void AnEmptyBreakTagCutsNothingAndAnEmptyTextClearsTheBox()
    {
        box.breakTag = "";
        box.setDialogueText("a[/br]b");
        box.setDialogueText(null);
        // The null text leaves the old one in place, and the font is set up once for both calls.
        Assert.Equal(("a[/br]b", 1), (font.Shown, font.Inits));
        box.setDialogueText("");
        Assert.Empty(font.Clips);
    }

    [Fact]
    public void ALineFindsItsClipsByCharacter()
    {
        var line = new GDialogue.EditLineText();
        // Appended clips cannot be read until apply is called.
        Assert.Null(line.getString());
        line.append("ab", Color.Red);
        line.append("cde", Color.Blue);
        line.apply();
        // The clips cover characters 0 to 1 and 2 to 4. A place before the start falls to the
        // first clip, and one past the end gives -1.
        Assert.Equal([0, 0, 1, -1], new[] { -1, 1, 2, 5 }.Select(line.findClip));
        // The character asked for belongs to the front part: 3 is the "d" in "cde".
        Assert.Equal(("cd", "e"), (line.findClipText(3, front: true), line.findClipText(3, front: false)));
        Assert.Equal(("", null), (line.findClipText(-1, front: true), line.findClipText(5, front: true)));
        line.apply();
        // Applying again with nothing appended empties the line, because apply takes the pending
        // clips and does not keep the old ones.
        Assert.Equal(("", 0), (line.getString(), line.textLength));
    }

    [Theory]
    [InlineData(GDialogue.Anchor.TopLeft, GDialogue.Adjust.Left, GDialogue.Align.Top, 1, 2)]
    [InlineData(GDialogue.Anchor.MidCenter, GDialogue.Adjust.Center, GDialogue.Align.Middle, -14, 24)]
    [InlineData(GDialogue.Anchor.BotRight, GDialogue.Adjust.Right, GDialogue.Align.Bottom, -29, 46)]
    public void PlacesLinesInTheBox(GDialogue.Anchor anchor, GDialogue.Adjust adjust, GDialogue.Align align, float x, float y)
    {
        (box.dialogueAnchor, box.dialogueAdjust, box.dialogueAlign) = (anchor, adjust, align);
        (box.dialogueCenter, box.lineSpacing) = (new Vector2(1, 2), 4);
        box.setDialogueOpacity(0.5f);
        box.setDialogueText("a[r]b[/r]c[/br]def");
        // Two lines of 20 with 4 between are 44 high and 30 wide. Centred on (1, 2) they start at
        // 1 - 15 = -14 and 2 + 22 = 24; from the bottom right, at 1 - 30 = -29 and 2 + 44 = 46.
        // The second line lies 20 + 4 lower.
        Assert.Equal([new(x, y), new(x + 10, y), new(x + 20, y), new Vector2(x, y - 24)], font.Clips.Select(clip => clip.Place));
        Assert.Equal((0.5f, Color.Red.WithAlpha(0.5f)), (font.Opacity, font.Clips[1].Color));
    }

    [Fact]
    public void TypesOneCharacterAFrameAtMostAndTellsTheEndOnce()
    {
        var inbox = Listen();
        (box.autoSetContentText, box.contentText) = (true, "a[r]bc[/r][/br][/br]de");
        // The first frame takes the text from contentText, as no setDialogueText call is made
        // here.
        Stage.Step();
        List<string> seen = [];
        while (box.isTypeWriting())
        {
            seen.Add(font.Shown);
            Assert.Empty(inbox.Received);
            Stage.Step(seconds: 0.5f);
        }
        Stage.Run(1);
        // Half a second a frame still adds only one character. All three lines are laid out from
        // the start, and the empty one takes a frame of its own, which is why "a{bc}||" comes
        // twice.
        Assert.Equal(["a||", "a{b}||", "a{bc}||", "a{bc}||", "a{bc}||d", "a{bc}||de"], seen);
        Assert.Single(inbox.Received);
    }

    [Fact]
    public void TypingCanBeCutShortWithoutTheEndCallAndRestarted()
    {
        var inbox = Listen();
        box.setDialogueText("abc[/br]de");
        box.endTypeWriting();
        Stage.Run(1);
        // Ending early shows the whole text at once, and the second that follows brings no end
        // call.
        Assert.Equal(("abc|de", false, 0), (font.Shown, box.isTypeWriting(), inbox.Received.Count));
        box.refresh();
        Assert.Equal("a|", font.Shown);
    }

    [Fact]
    public void WithoutAFontItOnlyOutlinesItself()
    {
        (box.dialogueFont, box.dialogueAnchor) = (null, GDialogue.Anchor.TopLeft);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        box.setDialogueText("ignored");
        Assert.Equal(0, box.getLineCount());
        Vector3[] corners = [new(0, 0, 0), new(200, 0, 0), new(200, -60, 0), new(0, -60, 0)];
        // The scale doubles the width of 100 to 200. Anchored at its top left, the box hangs from
        // the origin down to -60.
        Assert.Equal(corners, SceneEditor.Record(box.Owner).Lines.Select(line => line.From));
    }

    /// <summary>
    /// Switches typing on and names the inbox's Receive as the end call. The tests call it before
    /// giving the box its text, so that the text is typed and not shown at once.
    /// </summary>
    private Inbox Listen()
    {
        var inbox = NewObject().Add<Inbox>();
        (box.useTyping, box.typeEndListener, box.typeEndCallback) = (true, inbox.Owner, nameof(Inbox.Receive));
        return inbox;
    }

    /// <summary>Every character is 10 wide and 20 high.</summary>
    private sealed class FixedFont : GDialogue.Font
    {
        private int lineCount;

        public List<(int Line, string Text, Vector2 Place, Color Color)> Clips { get; } = [];
        public string Shown { get; private set; } = "";
        public int Inits { get; private set; }
        public float Opacity { get; private set; }

        public override void initFont(SceneObject dialogueObject) => Inits++;

        /// <summary>
        /// Fails the test if text is prepared before initFont has run, or after it has run twice.
        /// </summary>
        public override void prepareText(string? text) => Assert.Equal(1, Inits);

        /// <summary>
        /// Length counts UTF-16 units, so a character outside the basic plane is 20 wide.
        /// </summary>
        public override float getStringWidth(string text) => text.Length * 10;

        public override float getStringHeight(string text) => 20;

        public override void setDrawTextOpacity(float alpha) => Opacity = alpha;

        public override void beginDrawText(int totalLineCount)
        {
            // The total is kept because a line without clips is never passed to updateDrawText,
            // yet must still appear in Shown.
            lineCount = totalLineCount;
            Clips.Clear();
        }

        public override void updateDrawText(int lineIndex, string text, float x, float y, Color textColor) =>
            Clips.Add((lineIndex, text, new Vector2(x, y), textColor));

        /// <summary>
        /// Shown changes only when a draw is complete. Three lines with an empty middle one read
        /// "a||de".
        /// </summary>
        public override void endDrawText() => Shown = string.Join('|', Enumerable.Range(0, lineCount).Select(Describe));

        /// <summary>
        /// Only red is marked, so text in the blue of a wrong keyword entry shows without braces
        /// and fails the comparison.
        /// </summary>
        private string Describe(int line) => string.Concat(Clips
            .Where(clip => clip.Line == line)
            .Select(clip => clip.Color == Color.Red ? $"{{{clip.Text}}}" : clip.Text));
    }
}
