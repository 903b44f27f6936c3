namespace Marevoy.Game.App;

/// <summary>
/// The fish book's table by item number: display name, sale price, and for fish kinds what a fish of the
/// kind yields in the farm. Numbers without a row sell for nothing and have no book entry.
/// </summary>
public sealed class FishBookTable
{
    public List<BookRow> entries = new();

    public BookRow? Find(int itemNum) => entries.Find(r => r.itemNum == itemNum);

    public sealed class BookRow
    {
        public int itemNum;
        public string name = string.Empty;
        public int price;

        /// <summary>Gold a farm fish of the kind produces per payout; 0 for things that never swim in the farm.</summary>
        public int goldValue;
        public int gemValue;
        public float farmSpeed;

        public bool IsFarmFish => farmSpeed > 0;
    }
}
