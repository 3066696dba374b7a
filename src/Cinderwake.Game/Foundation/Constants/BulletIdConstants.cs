/*
 * Names bullets by constant strings. PathConstants.Bullet puts the folder in front of such a name,
 * Arrow becoming Bullets/Arrow, so a changed spelling changes the path.
 */
namespace Cinderwake.Game.Foundation.Constants;

/// <summary>Template names of bullets.</summary>
public static class BulletIdConstants
{
    public const string Arrow = "Arrow";
    public const string BindingTrap = "BindingTrap";
    public const string IceArrow = "IceArrow";
    public const string FirringArrow = "FirringArrow";
    public const string LightArrow = "LightArrow";
    public const string SphereCollider = "SphereCollider";
    public const string SphereDynamicCollider = "SphereDynamicCollider";
    public const string BoxCollider = "BoxCollider";
}
