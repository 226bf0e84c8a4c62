namespace Dunmarrow.Kit;

// Laying the lines out in the box.
public sealed partial class GDialogue
{
    /// <summary>Where the anchor puts the box's middle, before <see cref="dialogueCenter"/> shifts it.</summary>
    private Vector2 AnchorShift => NinePoints.Around((int)dialogueAnchor, dialogueSize).Center;

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        var scale = Transform.Scale.AsVector2();
        var center = Transform.Position + new Vector3((dialogueCenter + AnchorShift) * scale, 0);
        var size = dialogueSize * scale;
        canvas.Outline(Color.Blue, Rect.Between(-size / 2, size / 2), center, Transform);
    }

    private void updateText()
    {
        if (!dialogueFont.Exists() || editTexts == null)
            return;
        var font = dialogueFont;
        font.beginDrawText(editTexts.Length);
        int shown = isTypeWriting() ? typingLineIndex + 1 : editTexts.Length;
        float top = BlockTop(font, editTexts);
        for (int i = 0; i < shown; i++)
        {
            var line = editTexts[i];
            var start = new Vector2(LineLeft(font, line), top) + AnchorShift;
            DrawLine(font, i, useTyping && i == typingLineIndex ? line.Slice(null, typingTextIndex) : line, start);
            top -= font.getStringHeight(line.Text) + lineSpacing;
        }
        font.endDrawText();
    }

    private void DrawLine(Font font, int lineIndex, EditLineText line, Vector2 start)
    {
        float x = start.X;
        foreach (var (clip, color) in line.Clips.Zip(line.textColors))
        {
            font.updateDrawText(lineIndex, clip, x, start.Y, color.WithAlpha(textAlpha));
            x += font.getStringWidth(clip);
        }
    }

    private float BlockTop(Font font, EditLineText[] lines)
    {
        float height = lines.Sum(line => font.getStringHeight(line.Text)) + lineSpacing * (lines.Length - 1);
        return dialogueAlign switch
        {
            Align.Top => dialogueCenter.Y + dialogueSize.Y / 2,
            Align.Middle => dialogueCenter.Y + height / 2,
            Align.Bottom => dialogueCenter.Y - dialogueSize.Y / 2 + height,
            _ => 0,
        };
    }

    private float LineLeft(Font font, EditLineText line) => dialogueAdjust switch
    {
        Adjust.Left => dialogueCenter.X - dialogueSize.X / 2,
        Adjust.Center => dialogueCenter.X - font.getStringWidth(line.Text) / 2,
        Adjust.Right => dialogueCenter.X + dialogueSize.X / 2 - font.getStringWidth(line.Text),
        _ => 0,
    };
}
