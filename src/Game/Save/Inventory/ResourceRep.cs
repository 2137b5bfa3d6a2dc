/*
 * Keeps the currency balances as public fields, so they are stored with the archive, and sends
 * each change through two private helpers that clamp the result and then announce the currency.
 * Code that writes a field directly skips both the clamp and the event.
 */
namespace GameLogic;

/// <summary>The four currencies. Nothing here stops a balance at zero: whoever spends checks it first.</summary>
public sealed class ResourceRep : Repository
{
    public long Gold;
    public long Diamond;
    public long Voucher;
    public long HeroExp;

    public void AddGold(long value) => Add(ref Gold, value, ItemID.Gold);

    public void AddDiamond(long value) => Add(ref Diamond, value, ItemID.Diamond);

    public void AddVoucher(long value) => Add(ref Voucher, value, ItemID.Voucher);

    public void AddHeroExp(long value) => Add(ref HeroExp, value, ItemID.HeroExp);

    public void SubGold(long value) => Subtract(ref Gold, value, ItemID.Gold);

    public void SubDiamond(long value) => Subtract(ref Diamond, value, ItemID.Diamond);

    public void SubVoucher(long value) => Subtract(ref Voucher, value, ItemID.Voucher);

    public void SubHeroExp(long value) => Subtract(ref HeroExp, value, ItemID.HeroExp);

    /// <summary>
    /// The balance comes in by reference, so the field already holds the new amount when a listener
    /// reads it during the event.
    /// </summary>
    private static void Add(ref long balance, long value, ItemID currency)
    {
        balance = Saturating.Add(balance, value);
        GameEvent.Get<IInventoryLogicEvent>().OnResourceChanged(currency);
    }

    private static void Subtract(ref long balance, long value, ItemID currency)
    {
        // The clamp acts only at the ends of the long range: taking 50 from 30 leaves -20.
        balance = Saturating.Subtract(balance, value);
        GameEvent.Get<IInventoryLogicEvent>().OnResourceChanged(currency);
    }
}
