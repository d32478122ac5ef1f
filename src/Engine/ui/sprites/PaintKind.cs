/*
 * Tells solid, linear and radial paint apart; the default value is Solid.
 */
namespace ArenaBrawl.Engine;

internal enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
