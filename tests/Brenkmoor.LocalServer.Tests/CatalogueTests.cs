/*
 * Checks the game's catalogue for consistency without starting a server: item ids, the level at
 * which things become available, their values, and their tooltips. The central test plays the
 * levels in order and keeps a growing set of obtainable items, asking Makeable again and again
 * until a level yields nothing more. The tests read the static Catalogue and Texts, so a changed
 * item, recipe or level can fail several of them at once.
 */
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Tests;

public sealed class CatalogueTests
{
    [Theory]
    [InlineData(ItemKind.Crop, 28, "Wheat", "Pineapple")]
    [InlineData(ItemKind.Good, 203, "Milk", "Tiramisu")]
    [InlineData(ItemKind.Material, 5, "clay_ore", "wood_trunk")]
    public void Item_ids_run_from_one_as_the_console_counts_them(ItemKind kind, int count, string first, string last)
    {
        // Filtering keeps the catalogue's order, so the comparison fails on a gap, on a duplicate
        // and also on items listed out of order.
        var items = Catalogue.Items.Where(item => item.Kind == kind).ToList();

        Assert.Equal(Enumerable.Range(1, count), items.Select(item => item.Id));
        Assert.Equal((first, last), (items[0].CodeName, items[^1].CodeName));
    }

    [Fact]
    public void Every_item_can_be_obtained_by_the_level_that_first_asks_for_it()
    {
        // Kept from level to level, since what could be made earlier can serve as an ingredient
        // later.
        var obtainable = new HashSet<Item>();
        foreach (var level in Catalogue.Levels)
        {
            // One pass for each step of the longest chain of recipes.
            int before;
            do
            {
                before = obtainable.Count;
                // Makeable reads this same set, so its results are gathered in a list before the
                // set grows. A crop may thus arrive in the first pass, the product of a pen that
                // eats it in the second, and a recipe using that product in the third.
                obtainable.UnionWith([.. Makeable(level.Level, obtainable)]);
            }
            while (obtainable.Count > before);

            // Equality works both ways: an item that can't be made by its own level fails, and so
            // does one that can be made before it.
            Assert.Equal(
                Catalogue.Items.Where(item => item.Level <= level.Level).Select(item => item.CodeName).Order(),
                obtainable.Select(item => item.CodeName).Order());
        }

        Assert.Equal(Catalogue.Items.Count, obtainable.Count);
    }

    [Fact]
    public void Every_level_brings_something_new_to_make()
    {
        Assert.All(Catalogue.Levels, level => Assert.Contains(Catalogue.Items, item => item.Level == level.Level));
    }

    [Fact]
    public void Every_product_is_worth_more_than_what_goes_into_it()
    {
        // The comparison is strict: a product worth 10 made from two ingredients worth 5 each
        // would fail.
        Assert.All(Catalogue.Machines.SelectMany(machine => machine.Recipes), recipe =>
            Assert.True(recipe.Product.Value > recipe.Needs.Sum(need => need.Item.Value * need.Count)));
        Assert.All(Catalogue.Pens, pen => Assert.True(pen.Product.Value > pen.Food.Value * pen.FoodCount));
    }

    [Fact]
    public void An_item_s_tooltip_names_the_building_and_the_ingredients_of_its_recipe_in_both_languages()
    {
        foreach (var machine in Catalogue.Machines)
        {
            foreach (var recipe in machine.Recipes)
            {
                var tooltip = Texts.Get("Tool_Tip_Content_Item_" + recipe.Product.CodeName);
                // The machine's name joins the ingredients' names, so one check covers the
                // building too.
                Assert.All(recipe.Needs.Select(need => need.Item.Name).Append(machine.Name), name =>
                {
                    // Without a last y, so that the strawberry is found in strawberries.
                    Assert.Contains(name.En.TrimEnd('y'), tooltip.En, StringComparison.OrdinalIgnoreCase);
                    Assert.Contains(name.Vi, tooltip.Vi, StringComparison.OrdinalIgnoreCase);
                });
            }
        }
    }

    /// <summary>
    /// Finds what a player at this level can make or gather in one step from the known items. A
    /// source counts only if a character with the matching job has arrived by then.
    /// </summary>
    private static IEnumerable<Item> Makeable(int level, HashSet<Item> known)
    {
        // Taking the first so many entries relies on the levels being listed in order from 1,
        // without gaps.
        var reached = Catalogue.Levels.Take(level).ToList();
        var jobs = reached.SelectMany(step => step.Characters).Select(character => character.Job).ToHashSet();
        var seeds = reached.SelectMany(step => step.Gifts).Select(gift => gift.Item)
            .Where(item => item.Kind == ItemKind.Crop && jobs.Contains(Job.Farmer));
        // A level may bring no land, which then counts as no sites.
        var dug = reached.SelectMany(step => step.Land?.Sites ?? [])
            .Where(_ => jobs.Contains(Job.Miner))
            .Select(site => Catalogue.FindSite(site.Type)!.Product);
        var bred = Catalogue.Pens
            .Where(pen => pen.Level <= level && known.Contains(pen.Food) && jobs.Contains(Job.Breeder))
            .Select(pen => pen.Product);
        // A recipe must pass three gates: the machine's level, the product's own level, and all
        // its ingredients being known already.
        var made = Catalogue.Machines.Where(machine => machine.Level <= level && jobs.Contains(Job.Cook))
            .SelectMany(machine => machine.Recipes)
            .Where(recipe => recipe.Product.Level <= level && recipe.Needs.All(need => known.Contains(need.Item)))
            .Select(recipe => recipe.Product);
        return [.. seeds, .. dug, .. bred, .. made];
    }
}
