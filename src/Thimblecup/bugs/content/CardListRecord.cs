namespace Thimblecup.Bugs.Content;

/// <summary>A content file holding a group of cards.</summary>
public sealed class CardListRecord
{
    public List<CardRecord> Cards { get; set => field = value ?? []; } = [];
}
