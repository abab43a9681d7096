namespace Brawlvane.Core;

/// <summary>The pictures of ui/icons.svg, where each has its name in lower case.</summary>
public enum Icon
{
    Coin, Soul, Energy, Heart, Shield, Star, Trophy,
    Close, Check, Plus, Back, Left, Right, Play, Pause,
    Lock, Gear, Warning, Clock, Sound, Music,
    Shop, Upgrades, Quests, Statistics, Roulette, Gift, Story, Vibration, Info, Arenas,
}
