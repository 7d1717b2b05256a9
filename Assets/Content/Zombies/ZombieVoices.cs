namespace Deadrows.Content.Zombies;

/// <summary>Each kind's voice: a walker moans, a runner rasps, a fatty gurgles, a dog growls, a brute roars.</summary>
public static class ZombieVoices
{
    public static readonly ZombieVoice Walker = new("Walker", 105, 0.35, 1.5, 650, 101);
    public static readonly ZombieVoice Runner = new("Runner", 150, 0.6, 0.9, 900, 102);
    public static readonly ZombieVoice Dog = new("Dog", 80, 0.8, 1.1, 500, 103, Dog: true);
    public static readonly ZombieVoice Fatty = new("Fatty", 78, 0.5, 1.8, 420, 104);
    public static readonly ZombieVoice Biker = new("Biker", 95, 0.45, 1.3, 560, 105);
    public static readonly ZombieVoice Riot = new("Riot", 115, 0.3, 1.4, 600, 106);
    public static readonly ZombieVoice Soldier = new("Soldier", 100, 0.4, 1.2, 700, 107);
    public static readonly ZombieVoice Brute = new("Brute", 58, 0.9, 1.9, 330, 108);
    public static readonly ZombieVoice Burner = new("Burner", 125, 0.7, 1.3, 1000, 109);
}
