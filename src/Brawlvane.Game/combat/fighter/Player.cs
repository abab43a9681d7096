using Brawlvane.Engine.Physics;
using Flopnik.HealthSystem;
using Managers;

namespace Person;

/// <summary>A user's fighter: a jointed body steered only by forces on its chest.</summary>
public class Player : Health
{
    private static readonly RunLocal<SceneObject> localPlayer = new();

    /// <summary>The fighter controlled on this device.</summary>
    public static SceneObject? LocalPlayerInstance
    {
        get => localPlayer.Value;
        set => localPlayer.Value = value;
    }

    public required InputManager inputManager;
    public required Brawlvane.Combat.GunPosition gunPos;
    public IBalanceProperties iBalance = new();
    public bool flip;

    // TODO: the body: balance, walking, jumps, facing, limbs, death and its network calls.
    public RigidBody ChestRB() => iBalance.chestRb!;

    /// <summary>A punch landed: braking leaves the knock-back alone for a while.</summary>
    public void AfterPunch() { }

    public sealed class IBalanceProperties
    {
        public RigidBody? chestRb;
    }
}
