/*
 * Holds a shooting power, 1 until SetPower replaces it.
 */
namespace Game;

public sealed class LaserAlpha : Component
{
    public float ShootingPower { get; private set; } = 1;

    public void SetPower(float power) => ShootingPower = power;
}
