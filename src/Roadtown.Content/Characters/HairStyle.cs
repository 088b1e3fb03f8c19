/*
 * Selects the hair, hat or beard that a figure gets.
 */
namespace Roadtown.Content.Characters;

public enum HairStyle
{
    Short,
    Long,
    Cap,
    Bald,
    HardHat,
    Ponytail,
}
