namespace Dunmarrow.Kit;

/// <summary>
/// A text box with forced breaks, coloured key words, wrapping and a typewriter. It measures and draws only through the
/// <see cref="Font"/> that a game gives it. All measures are in the object's local units.
/// </summary>
public sealed partial class GDialogue : Component
{
    public Font? dialogueFont;

    /// <summary>Shows <see cref="contentText"/> when the scene starts.</summary>
    public bool autoSetContentText;

    public string? contentText;
    public Anchor dialogueAnchor = Anchor.MidCenter;
    public Vector2 dialogueCenter;
    public Vector2 dialogueSize;
    public Adjust dialogueAdjust;
    public Align dialogueAlign;
    public float lineSpacing;
    public string breakTag = "[/br]";
    public Color defaultTextColor = Color.Black;
    public KeyWordDefine[] keyWordDefines = [];
    public bool useTyping;
    public SceneObject? typeEndListener;
    public string typeEndCallback = "";

    /// <summary>Seconds for each character; never more than one is revealed in a frame.</summary>
    public float typeTimePerWord = 0.033f;

    private EditLineText[]? editTexts;
    private int typingTextIndex;
    private int typingLineIndex;
    private float typingTimeCout;
    private bool isInitFont;
    private float textAlpha = 1;

    /// <summary>The point of the box that sits on the object's origin.</summary>
    public enum Anchor { TopLeft, TopCenter, TopRight, MidLeft, MidCenter, MidRight, BotLeft, BotCenter, BotRight }

    public enum Adjust { Left, Center, Right }

    public enum Align { Top, Middle, Bottom }

    public void setDialogueFont(Font? font)
    {
        if (!font.Exists())
            return;
        dialogueFont = font;
        font.initFont(Owner);
        isInitFont = true;
    }

    /// <summary>Shows a text from its first character. Null keeps the lines, and types them again.</summary>
    public void setDialogueText(string? text)
    {
        InitFontOnce();
        dialogueFont?.prepareText(text);
        breakText(text);
        refresh();
    }

    /// <summary>Tells the font at once; the colours carry it from the next redraw.</summary>
    public void setDialogueOpacity(float alpha)
    {
        textAlpha = alpha;
        InitFontOnce();
        dialogueFont?.setDrawTextOpacity(alpha);
    }

    /// <summary>Redraws, and starts the typing again.</summary>
    public void refresh()
    {
        (typingTextIndex, typingLineIndex, typingTimeCout) = (0, 0, 0);
        updateText();
    }

    public bool isTypeWriting() => useTyping && typingLineIndex < getLineCount();

    /// <summary>Shows everything now, without the end call.</summary>
    public void endTypeWriting()
    {
        if (!useTyping || editTexts == null)
            return;
        (typingTextIndex, typingLineIndex) = (0, editTexts.Length);
        updateText();
    }

    public int getLineCount() => editTexts?.Length ?? 0;

    protected override void OnStart()
    {
        InitFontOnce();
        if (autoSetContentText)
            setDialogueText(contentText);
    }

    protected override void OnUpdate()
    {
        if (!dialogueFont.Exists() || editTexts == null || !isTypeWriting())
            return;
        typingTimeCout += Clock.Delta;
        if (typingTimeCout < typeTimePerWord)
            return;
        typingTimeCout = 0;
        if (++typingTextIndex >= editTexts[typingLineIndex].textLength)
            (typingTextIndex, typingLineIndex) = (0, typingLineIndex + 1);
        if (isTypeWriting())
            updateText();
        else
            typeEndListener?.TrySend(typeEndCallback);
    }

    private void InitFontOnce()
    {
        if (!isInitFont)
            setDialogueFont(dialogueFont);
    }

    /// <summary>Text between the two tags takes the colour. A define with an empty tag matches nothing.</summary>
    public sealed class KeyWordDefine
    {
        public string tagHeader = "";
        public string tagFooter = "";
        public Color keyWordColor;

        internal bool HasTags => !string.IsNullOrEmpty(tagHeader) && !string.IsNullOrEmpty(tagFooter);
    }
}
