namespace Dunmarrow.Kit;

public sealed partial class GDialogue
{
    /// <summary>One line as a row of coloured clips, gathered by <see cref="append"/> and set by <see cref="apply"/>.</summary>
    public sealed class EditLineText
    {
        private readonly List<string> clipTextTemp = [];
        private readonly List<Color> clipColorTemp = [];

        /// <summary>Null until the first <see cref="apply"/>.</summary>
        public string[]? texts { get; private set; }

        public int textLength { get; private set; }
        public Color[] textColors { get; private set; } = [];

        internal string[] Clips => texts ?? [];
        internal string Text => string.Concat(Clips);

        public void append(string clipText, Color clipColor)
        {
            clipTextTemp.Add(clipText);
            clipColorTemp.Add(clipColor);
        }

        /// <summary>The line becomes what was gathered since the last call, even when that is nothing.</summary>
        public void apply()
        {
            texts = [.. clipTextTemp];
            textColors = [.. clipColorTemp];
            textLength = texts.Sum(clip => clip.Length);
            clipTextTemp.Clear();
            clipColorTemp.Clear();
        }

        public string? getString() => texts == null ? null : Text;

        /// <summary>The clip that holds a character of the line: 0 before the start, -1 past the end.</summary>
        public int findClip(int textIndex) => Locate(textIndex).Clip;

        /// <summary>That clip up to and including the character, or else its part after it.</summary>
        public string? findClipText(int textIndex, bool front)
        {
            var (clip, start) = Locate(textIndex);
            if (clip < 0)
                return null;
            int cut = Math.Max(0, textIndex + 1 - start);
            return front ? Clips[clip][..cut] : Clips[clip][cut..];
        }

        /// <summary>
        /// The line of the characters after <paramref name="after"/> through <paramref name="through"/>, in their colours.
        /// Null stands for this line's own start or end.
        /// </summary>
        internal EditLineText Slice(int? after, int? through)
        {
            var (first, start) = after == null ? (0, 0) : Locate(after.Value);
            int last = through == null ? Clips.Length - 1 : findClip(through.Value);
            int from = after + 1 ?? 0, to = through + 1 ?? textLength;
            var slice = new EditLineText();
            for (int i = first; i <= last; i++)
            {
                string clip = Clips[i];
                slice.append(clip[Math.Max(0, from - start)..Math.Min(clip.Length, to - start)], textColors[i]);
                start += clip.Length;
            }
            slice.apply();
            return slice;
        }

        private (int Clip, int Start) Locate(int textIndex)
        {
            int start = 0;
            for (int i = 0; i < Clips.Length; i++)
            {
                if (start + Clips[i].Length > textIndex)
                    return (i, start);
                start += Clips[i].Length;
            }
            return (-1, start);
        }
    }
}
