/*
 * Gives each pickup notice its signature: landing passes the pickup alone, taking a boost,
 * first-aid kit or shield adds the taker, and OnRaisedGun names none, since a gun may also fall
 * out.
 */
using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Delegates;

public delegate void OnSpawnGun(GunController gun);

public delegate void OnRaisedGun(GunController gun);

public delegate void OnSpawnBoost(Boost boost);

public delegate void OnRaisedBoost(Boost boost, Target target);

public delegate void OnSpawnFirstAid(FirstAid firstAid);

public delegate void OnRaisedFirstAid(FirstAid firstAid, Target target);

public delegate void OnSpawnShield(Shield shield);

public delegate void OnRaisedShield(Shield shield, Target target);

public delegate void OnTargetGetGun(GunController gun, Target target);
