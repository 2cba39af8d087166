/*
 * Hands each configured stamina pack to the card at the same position and hides the cards left
 * over, so 3 packs on 4 cards leave the last one inactive.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Sets up the stamina packs from the shop's content.</summary>
public sealed class StaminaEditor : Behaviour
{
    public Stamina[] Staminas = [];
    public int[] statminaValues = [], prices = [], rateFirstPurchase = [];

    protected override void Start()
    {
        var packs = ShopConfig.Load().staminaPacks;
        int n = Math.Min(Staminas.Length, packs.Count);
        statminaValues = new int[n]; prices = new int[n]; rateFirstPurchase = new int[n];
        for (int i = 0; i < n; i++)
        {
            statminaValues[i] = packs[i].stamina; prices[i] = packs[i].price; rateFirstPurchase[i] = Math.Max(0, packs[i].rate);
            // The index also keys the first-purchase record, so reordering the configured packs
            // moves used bonuses to other packs.
            Staminas[i].Setup(statminaValues[i], prices[i], i, rateFirstPurchase[i]);
        }
        for (int i = n; i < Staminas.Length; i++) Staminas[i].GameObject.SetActive(false);
    }
}
