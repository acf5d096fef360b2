/*
 * Builds the command line that adds a quantity of one good, which is chosen by name and written as
 * a number. That number comes only from the name's position in the enum, so the order of the list
 * is part of what the command means. The commands for crops and materials use the same "xitem"
 * keyword with another first number.
 */
namespace Brenkmoor.Client.Developer;

/// <summary>Puts goods into the storage.</summary>
public sealed class AddGoodCommand() : DebugCommand("Game/Add/Goods")
{
    /// <summary>The code names, in the order of their ids.</summary>
    public enum Good
    {
        /// <summary>
        /// Counting starts at None = 0, so Milk is 1, Bread is 3 and Potato_Bread is 15. A name
        /// inserted, removed or moved shifts the number of those after it, and the command would
        /// then ask for other goods; a new name can only go at the end. Respelling a name leaves
        /// its number alone.
        /// </summary>
        None, Milk, Egg, Bread, Cookies, Cream, Cheese, Wool, Honey, Bacon, Feather, Fish, Crab, Lobster, Bagel,
        Potato_Bread, Banana_Bread, Mushroom_Turnover, Butter, Yogurt, Peach_Yogurt, Sugar, Syrup, Caramel,
        Honey_Caramel, Cotton_Fabric, Yarn, Silk_Fabric, T_Shirt, Sweater, Coat, Hat, Dress, Suit, Tyrolean_Hat, Gown,
        Popcorn, Corn_Chips, Granola, Potato_Chips, Canape, Glazed_Bacon, Puffed_Rice, Dried_Mushroom, Milkshake,
        Cheeseburger, Sandwich, French_Fries, Baked_Potato, Fish_Burger, Fish_Chips, Peanut_Butter_Crepes, Ice_Cream,
        Popsicle, Frozen_Yogurt, Pineapple_Sobert, Rose_Sobert, Peanut_Parfait, Muffin, Brownie, Cupcake, Donut,
        Cheesecake, Gingerbread, Key_Lime_Pine, Coconut_Macaroons, Strawberry_Jam, Peach_Marmalade, Watermelon_Jam,
        Plum_Jam, Grape_Jelly, Rose_Jam, Carmelized_Mushroom, Peanut_Butter, Rubber, Plastic, Glue, Shuttlecook,
        Marshmallow, Chili_Sauce, Burrito, Nachos, Taco, Wrapped_Popper, Gazpacho, Corn_Soup, Mole_Sauce, Pizza,
        Olive_Oil, Bruschetta, Seafood_Pizza, Pasta, Ravioli, Lasagna, Sushi_Roll, Lobster_Sushi, Fried_Rice,
        Lobster_Tempura, Coconut_Soup, Seafood_Noodle, Sea_Salad, Mushroom_Salad, Fried_Fish, Watermelon_Juice,
        Espresso, Capuccino, Cafe_Mocha, Hot_Chocolate, Black_Tea, Jasmine_Tea, Rose_Tea, Jelly_Bean, Toffee,
        Candy_Cane, Chocolate, Lollipop, Jelly_Fruit_Slices, Chocolate_Bar, Green_Tea_Candy, Cotton_Candy,
        Plastic_Bottle, Toys, Ball, Inflatable_Boat, Modeling_Clay, Doll, Balloon, Candle, Perfume, Air_Freshener, Soap,
        Jasmine_Oil, Lotion, Face_Mask, Peanut_Sauce, Quicle, Baked_Lobster, Bacon_Egg, Pancake, Lobster_Omelet,
        Grilled_Fish, Roast_Meat, Vitamin_Cocktail, Grape_Fizz, Chocolate_Smoothie, Iced_Tea, Tropical_Mix,
        Summer_Bouquet, Vegetable_Bouquet, Wedding_Bouquet, Candy_Bouquet, Flower_Basket, Lei, Paper, Paper_Towel,
        Wallpaper, Book, Pinata, Table, Chair, Couch, Bed, Floor_Lamp, Flip_Flops, Sneakers, Boots, Hig_Heeled_Shoes,
        Warm_Boots, Pendant, Ring, Pearl_Choker, Earrings, Diadem, Feather_Earrings, Butter_Tea, Chocolate_Custard,
        Milk_Tea, Cup, Frying_Pan, Jug, Pot, Teapot, Cutlery, Tea_Set, Ukulele, Saxophone, Drum, Accordion, Pan_Flute,
        Wood_Panel, Bricks, Bronze_Ingot, Silver_Ingot, Golden_Ingot, Eskimo_Pie, Pillow, Parka, Down_Quilt,
        Salted_Peanuts, Hot_Dog, Corn_Dog, Coney_Dog, Mushroom_Soup, Tiramisu,
    }

    /// <summary>
    /// Starts as None, and Quantity as 0, so an untouched command gives "xitem 2 0 0".
    /// </summary>
    public Good GoodID { get; set; }

    public int Quantity { get; set; }

    /// <summary>
    /// The cast matters, because the enum value itself would be written as its name. Bread with a
    /// quantity of 5 gives "xitem 2 3 5": the 2 is the same for all goods, where crops have 1 and
    /// materials 4.
    /// </summary>
    protected override string Line() => $"xitem 2 {(int)GoodID} {Quantity}";
}
