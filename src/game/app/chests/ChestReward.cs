using Items;
using Keystane;

namespace Chests;

/// <summary>One drawn reward: coins, gems or the cards of a part, with the player's amount before and after it.</summary>
public class ChestReward
{
    public string Name;
    public int Count;
    public long CountBeforeAdd;
    public long CountAfterAdd;

    /// <summary>
    /// A reward, also one made only to be shown, as a card that previews what an offer holds: made before the economy
    /// has loaded it counts from zero, as does a part that the player does not own.
    /// </summary>
    public ChestReward(string name, int count)
    {
        Name = name;
        Count = count;
        if (IsCurrency)
            CountBeforeAdd = Core.Store.GetCurrencyCount(name);
        else if (Core.Require<Inventory>().GetOwnedComponent(name) is { } owned)
            CountBeforeAdd = owned.Count;
        CountAfterAdd = CountBeforeAdd;
    }

    public bool IsCurrency => Name is DefinedStrings.softCurrencyKey or DefinedStrings.hardCurrencyKey;

    public void UpdateCountAfterAdd()
    {
        if (!IsCurrency && Core.Require<Inventory>().GetOwnedComponent(Name) is { } owned)
            CountAfterAdd = owned.Count;
    }

    public override string ToString() => $"{Name} x{Count}";
}
