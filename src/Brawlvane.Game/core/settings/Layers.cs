namespace Brawlvane.Core;

/// <summary>The game's physics layers, and which of them pass through one another.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ground = 8;

    /// <summary>Crates, barrels, glass and ice, which fighters can also stand on.</summary>
    public const int Obstacle = 9;

    public const int Pickup = 10;
    public const int Hazard = 11;
    public const int Teleport = 12;
    public const int Shield = 13;

    /// <summary>The zones of the lessons, which only fighters' bodies enter.</summary>
    public const int Lesson = 14;

    /// <summary>The trigger boxes of the bots' path grid.</summary>
    public const int NodeTrigger = 17;

    /// <summary>Guns, held or lying. Beams pass through them.</summary>
    public const int Gun = 18;

    /// <summary>The roulette's cells, which tick as they pass the pointer.</summary>
    public const int RouletteCell = 20;

    public const int TurretBullet = 23;
    public const int SecondEnemyBullet = 24;
    public const int SecondPlayerBullet = 25;
    public const int EnemyBullet = 26;
    public const int PlayerBullet = 27;
    public const int SecondEnemyBody = 28;
    public const int SecondBody = 29;
    public const int EnemyBody = 30;
    public const int Body = 31;

    /// <summary>The four sides of a fight: the layer of each one's body and of its bullets.</summary>
    private static readonly (int Body, int Bullet)[] Sides =
    [
        (Body, PlayerBullet),
        (EnemyBody, EnemyBullet),
        (SecondBody, SecondPlayerBullet),
        (SecondEnemyBody, SecondEnemyBullet),
    ];

    public static void Install(LayerTable table)
    {
        table.Name(Body, "body");
        table.Name(EnemyBody, "enemyBody");
        table.Name(Teleport, "Teleport");
        table.Name(NodeTrigger, "NodeTrigger");

        for (var layer = 0; layer < LayerTable.Count; layer++)
        {
            // There are thousands of node triggers, and only an obstacle needs to know which of them it covers.
            table.SetMeet(NodeTrigger, layer, layer == Obstacle);
            table.SetMeet(Lesson, layer, Array.Exists(Sides, side => side.Body == layer));
        }

        foreach (var (body, bullet) in Sides)
        {
            // Fists and summoned things take their owner's layer and must not strike their owner.
            table.SetMeet(body, body, false);
            table.SetMeet(body, bullet, false);
        }

        int[] bullets = [.. Sides.Select(side => side.Bullet), TurretBullet];
        foreach (var bullet in bullets)
        {
            foreach (var passed in (int[])[.. bullets, Gun, Pickup])
                table.SetMeet(bullet, passed, false);
        }

        // A mirror bubble is a solid shell round its fighter: bullets bounce off it, and nothing else feels it.
        for (var layer = 0; layer < LayerTable.Count; layer++)
            table.SetMeet(Shield, layer, bullets.Contains(layer));
    }
}
