namespace Gameplay.Player.AI;

/// <summary>A kind of bot, with its difficulties in order; a difficulty's <see cref="AIData.Id"/> is its position.</summary>
public class AIType
{
    public string Name = "";
    public List<AIData> Difficulties = [];
}
