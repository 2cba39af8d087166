/*
 * Lists the values HeroLook.accessory can take, None being the default.
 */
namespace Ragfight;

public enum HeroAccessory
{
    None = 0, Headband, Bandana, Ponytail, Cap, Bun, Helmet, Hood, Visor, Mohawk, Mask, Horns, Spikes, Crown, Halo, Antenna,
}
