namespace Thimblecup.Engine.Text;

/// <summary>One codepoint of the text being laid out, with what the line breaker needs to know about it.</summary>
internal struct TextCell
{
    public int Codepoint;
    public int Start;
    public int Length;
    public int Span;
    public float Size;
    public float Advance;
    public bool Cjk;
    public bool Neutral;

    // A neutral cell that takes the script after it (nothing before it, or an opening quote).
    public bool LooksForward;
}
