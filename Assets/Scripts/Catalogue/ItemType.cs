/*
 * Classifies catalogue items; an Item whose type is never set counts as Weapon, the zero value.
 */
namespace Deadrows;

public enum ItemType
{
    Weapon = 0,
    MeleeWeapon = 1,
    Suit = 2,
    Tool = 3,
    Service = 4,
    Pet = 5,
}
