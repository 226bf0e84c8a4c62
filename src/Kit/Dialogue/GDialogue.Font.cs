namespace Dunmarrow.Kit;

public sealed partial class GDialogue
{
    /// <summary>Measures and draws a box's text, in the local units of the box's object.</summary>
    public abstract class Font : Component
    {
        /// <summary>Called once for each box, before anything else.</summary>
        public abstract void initFont(SceneObject dialogueObject);

        /// <summary>Called with each new text, tags and all, before it is measured.</summary>
        public abstract void prepareText(string? text);

        public abstract float getStringWidth(string text);

        public abstract float getStringHeight(string text);

        public abstract void setDrawTextOpacity(float alpha);

        /// <summary>A redraw starts. What it does not send before <see cref="endDrawText"/> is no longer shown.</summary>
        public abstract void beginDrawText(int totalLineCount);

        /// <summary>Draws one clip with its left end at x and its line's top at y.</summary>
        public abstract void updateDrawText(int lineIndex, string text, float x, float y, Color textColor);

        public abstract void endDrawText();
    }
}
