/// <summary>A shield pickup, which puts its bubble on the fighter who takes it.</summary>
// TODO: landing and taking (offline, each tells the bots through EventManager), and the shield records it hands out.
public sealed class Shield : Component;
