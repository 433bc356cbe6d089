/*
 * Puts a random first name from a fixed list together with a random capital letter, so two bots
 * can get the same name.
 */
namespace ORVEX;

/// <summary>Makes up names for bots.</summary>
public static class NameGenerator
{
    /// <summary>
    /// Exactly one space or line break parts the names, because Split keeps empty pieces and a
    /// doubled space would add an empty name.
    /// </summary>
    private const string FirstNames = """
        Phyllis Elisa Iris Shawn Leigh Colleen Genevieve Gregg Fred Lynda Mindy Pete Suzanne Mack Cassandra
        Lindsay Audrey Emmett Melba Ira Latoya Eunice Darnell Tomas Jake Kendra Richard Esther Aaron Boyd Dale
        Wendy Kimberly Terrence Johanna Joyce Emanuel Sophie Mae Tasha Lois Gordon Ed Gregory Lisa Lucille
        Tommie Shaun Taylor Jackie Sherry Luther Leonard Brandi Alyssa Franklin Dominic Bobby Clinton Willie
        Marty Gerardo Merle Billie Tricia Eileen Simon Donnie Della Ellis Desiree Gerald Beatrice Cameron Diana
        Amanda Archie Colin Aubrey Christine Nicolas Melody Lillian Malcolm Dana Josephine Douglas Cecilia Lucy
        Sherman Janie Angie Stella Lindsey Randall Clyde Leslie Tony Joanne Georgia
        """;

    /// <summary>
    /// Splitting at line breaks too keeps Cassandra and Lindsay from becoming one entry.
    /// </summary>
    private static readonly string[] names = FirstNames.Split([' ', '\n']);

    /// <summary>A first name and an initial, such as "Phyllis K".</summary>
    public static string GetName() => $"{Chance.Pick(names)} {(char)Chance.Range('A', 'Z' + 1)}";
}
