namespace Flopnik.Interfaces;

/// <summary>Facing, joint limits and the legs of a fighter body.</summary>
public interface IAnimation
{
    void InitializeAnimation();
    void MoveToTheLeft();
    void MoveToTheRight();
    void LimitsSwitcher();
    void MoveLegs();
    void FlipLegs();
    void ChangeJointLimit(HingeJoint[] joints, float min, float max);
}

/// <summary>How a fighter body keeps its height and stays upright.</summary>
public interface IBalance
{
    void GetHeight();
    void KeepUpRight();
    void MidAirBalance();
    void MidAirRotationControl();
    void CharacterGetUp();
    void CharacterStop();
}

/// <summary>Walking and jumping. The directions are not read.</summary>
public interface IMove
{
    void SideMovement();
    void Jump(Vector2 direction);
    IEnumerable<Wait> JumpTimer(Vector2 direction);
}

/// <summary>What a trampoline asks of a fighter before and after it sets the chest's speed.</summary>
public interface Itrampoline
{
    bool CanTramp();
    void SetTrampoline();
    RigidBody ChestRB();
}
