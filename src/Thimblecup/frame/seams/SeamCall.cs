namespace Thimblecup.Frame.Seams;

/// <summary>One call that reached a seam.</summary>
public readonly record struct SeamCall(string Seam, string Argument);
