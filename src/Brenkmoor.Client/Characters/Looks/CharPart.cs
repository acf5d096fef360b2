namespace Brenkmoor.Client.Characters;

/// <summary>The groups in which a look's pictures come. Here and below, the names are those of the paths.</summary>
public enum CharPartSet
{
    MainBody = 0,
    Head = 1,
    Eyes = 2,
    Tool = 3,
    Mouth = 4,
    Clothes = 5,
    Shoes = 6,
}

public enum Rarity
{
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}

public enum CharJob
{
    farmer = 0,
    breeder = 1,
    chef = 2,
    miner = 3,
}

/// <summary>One picture of a look, and the slot that shows it. The hundreds tell its group.</summary>
public enum CharPart
{
    head = 101,
    ear = 102,
    body = 103,
    L_arm = 104,
    R_arm = 105,
    L_leg = 106,
    R_leg = 107,
    L_foot = 108,
    R_foot = 109,
    L_eyelid = 110,
    R_eyelid = 111,
    nose = 112,
    L_eyeliner = 113,
    R_eyeliner = 114,
    hair_front = 201,
    hair_back = 202,
    hat = 203,
    L_eye = 301,
    R_eye = 302,
    L_eyebrow = 303,
    R_eyebrow = 304,
    L_iris = 305,
    R_iris = 306,
    L_eyecover = 307,
    R_eyecover = 308,
    tool = 401,
    mouth = 501,
    beard_back = 502,
    beard_front = 503,
    L_sleeve = 601,
    R_sleeve = 602,
    L_pant = 603,
    R_pant = 604,
    skirt = 605,
    shirt = 606,
    L_shoe = 701,
    R_shoe = 702,
}
