namespace Thimblecup.Frame;

/// <summary>What the frame needs of a text element: its shown text.</summary>
public interface ITextView
{
    string Text { get; set; }
}
