namespace ArenaBrawl.Engine;

internal sealed partial class TextLayoutEngine
{
    private enum PieceKind
    {
        Word,
        Space,
        Break,
    }

    private readonly record struct Piece(PieceKind Kind, int Span, int Start, int Length, float Width, int CharIndex);

    // Characters of one style side by side on one line, counted in the text without markup; each
    // becomes one segment when the lines are done.
    private readonly record struct Run(int CharIndex, int Length, float X, float Width, float Size, bool Bold, Color? Color)
    {
        public bool Continues(TextSpan span, float size, int charIndex) =>
            Bold == span.Bold && Color == span.Color && Size == size && CharIndex + Length == charIndex;
    }

    private sealed class LineBuilder
    {
        public readonly List<Run> Runs = new();
        public float X;
        public float ContentWidth;
        public int FirstChar;
        public int EndChar;

        public void Reset()
        {
            Runs.Clear();
            X = 0f;
            ContentWidth = 0f;
            FirstChar = -1;
            EndChar = 0;
        }
    }
}
