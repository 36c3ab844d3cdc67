/*
 * Cross-checks the shop data: the lots of PurchaseDb against the item catalogue, the string table
 * and the bank products that sell them for money. The databases are loaded once into static fields
 * and only read by the tests. Ids tie the tables together, so renaming a lot means renaming its
 * bank product and its string keys as well.
 */
using MyGame.Databases;
using MyGame.Economy.Db;
using MyGame.Items;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;

namespace MyGame.Tests.Content;

/// <summary>The shipped lots, packs and bank products: each one can be shown, bought and credited.</summary>
public sealed class EconomyContentTests
{
    /// <summary>
    /// Must stay the first field: static initializers run in the order written, and Load uses this
    /// store for the fields below.
    /// </summary>
    private static readonly ResourceStore Resources = new(ResourceStore.DefaultRoot);
    private static readonly PurchaseDb Purchase = Load<PurchaseDb>(DatabaseController.PurchasePath);
    private static readonly BankSettings Bank = Load<BankSettings>(BankSettings.Path);
    private static readonly ItemsDb Items = Load<ItemsDb>(DatabaseController.ItemsPath);
    private static readonly StringsDb Strings = Load<StringsDb>(StringsDb.Path);

    [Fact]
    public void Every_lot_has_its_picture_its_texts_and_contents_that_exist()
    {
        // Problems are collected rather than asserted one by one, so a single run lists them all.
        var problems = new List<string>();
        var rewardIds = Items.Items.Select(i => i.Id).ToHashSet();
        foreach (var lot in Purchase.Lots)
        {
            if (lot.Icon is null || !Resources.Exists(lot.Icon))
                problems.Add($"{lot.Id}: picture '{lot.Icon}' is missing");
            // The empty check is needed because Any is false for an empty list, which would let a
            // lot without contents pass.
            if (lot.Items.Count == 0 || lot.Items.Any(i => !rewardIds.Contains(i.Id) || i.Count <= 0))
                problems.Add($"{lot.Id}: contents must be items of the catalogue with counts above 0");
            if (!lot.IsRealMoney && lot.Cost <= 0)
                problems.Add($"{lot.Id}: a coin lot needs a price");
        }
        // Lots need a header only, hints and boosters a header and a text: hint_lamp needs
        // str_hint_lamp_header and str_hint_lamp_text.
        var keys = Purchase.Lots.Select(l => "str_" + l.Id + "_header")
            .Concat(Items.Items.Where(i => i.Type is ItemType.Hint or ItemType.Booster).SelectMany(i => new[] { "str_" + i.Id + "_header", "str_" + i.Id + "_text" }));
        foreach (var key in keys)
            foreach (var locale in new[] { "en", "ru" })
                if (string.IsNullOrEmpty(Strings.Strings.Find(s => s.Id == key)?.ValueFor(locale)))
                    problems.Add($"{key} has no {locale} text");

        Assert.Empty(problems);
        Assert.Equal(20, Purchase.Lots.Count);
        Assert.Equal(Purchase.Lots.Count, Purchase.Lots.Select(l => l.Id).Distinct().Count());
    }

    [Fact]
    public void Every_money_lot_is_one_bank_product_that_grants_what_the_lot_shows()
    {
        var money = Purchase.Lots.Where(l => l.IsRealMoney).ToList();

        // Sorted and compared whole, so a lot without a product fails, and so does a product
        // without a lot.
        Assert.Equal(money.Select(l => l.Id).Order(), Bank.GetLots().Select(l => l.Name).Order());
        Assert.Equal(Bank.lots.Length, Bank.lots.Select(l => l.Android).Distinct().Count());
        foreach (var lot in money)
        {
            var product = Bank.GetLot(lot.Id)!;
            Assert.False(string.IsNullOrEmpty(Bank.GetProductName(product)), lot.Id);
            // The lookup by store name must lead back to the very same product.
            Assert.Same(product, Bank.GetLotByProductName(product.Android));
            // The dollar sign is cut off and the rest parsed with the invariant culture, so
            // "$1.99" reads as 1.99 whatever the machine's locale.
            Assert.True(decimal.TryParse(product.Price.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture, out var price) && price > 0, lot.Id);
            // Order counts: the rewards must list the same ids and counts in the same sequence as
            // the lot.
            Assert.Equal(lot.Items.Select(i => (i.Id, i.Count)), product.Rewards.Select(r => (r.Name, r.Count)));
        }
        // The booster shop lists packs by id: no money lot may be taken for a pack.
        Assert.DoesNotContain(money, l => l.Type is LotType.Hint or LotType.Booster);
    }

    [Fact]
    public void The_first_energy_lot_is_the_coffee_the_lesson_gives_away_and_it_pays_for_a_level()
    {
        var balance = Load<BalanceDb>(DatabaseController.BalancePath);
        // First goes by the order in the database, so putting another energy lot ahead of this one
        // fails the test.
        var first = Purchase.Lots.First(l => l.Type == LotType.Energy);

        Assert.Equal("energy_coffee", first.Id);
        Assert.False(first.IsRealMoney || first.IsSpecial);
        // Single throws unless the lot holds exactly one energy entry; that entry alone must cover
        // the cost of starting a level.
        Assert.True(first.Items.Single(i => i.Id == RewardGrant.Energy).Count >= balance.HoStartCost);
    }

    private static T Load<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"{path} cannot be read.");
}
