/*
 * Adds a whole-number field for each axis of the battlefield's vectors, and the hook that fills
 * three of them. The fields carry no Column attribute, so they take up no cells of the table, and
 * the column indexes of the other half of the class don't count them. OnRead works from a vector
 * that is already scaled, so it has to run after the row's columns are read.
 */
namespace Aldmere;

// Room for the raw hundredths of each vector. Only those of the fourth attacker's rotation are filled: use the vectors.
public sealed partial class GuildwarMapData
{
    /// <summary>
    /// From here on, a field that OnRead does not assign keeps its default of 0, even where the
    /// matching vector is not zero.
    /// </summary>
    public int attack_starting_position_1_x;
    public int attack_starting_position_1_y;
    public int attack_starting_position_1_z;
    public int attack_starting_area_1_x;
    public int attack_starting_area_1_y;
    public int attack_starting_area_1_z;
    public int attack_starting_rotation_1_x;
    public int attack_starting_rotation_1_y;
    public int attack_starting_rotation_1_z;
    public int attack_starting_position_2_x;
    public int attack_starting_position_2_y;
    public int attack_starting_position_2_z;
    public int attack_starting_area_2_x;
    public int attack_starting_area_2_y;
    public int attack_starting_area_2_z;
    public int attack_starting_rotation_2_x;
    public int attack_starting_rotation_2_y;
    public int attack_starting_rotation_2_z;
    public int attack_starting_position_3_x;
    public int attack_starting_position_3_y;
    public int attack_starting_position_3_z;
    public int attack_starting_area_3_x;
    public int attack_starting_area_3_y;
    public int attack_starting_area_3_z;
    public int attack_starting_rotation_3_x;
    public int attack_starting_rotation_3_y;
    public int attack_starting_rotation_3_z;
    public int attack_starting_position_4_x;
    public int attack_starting_position_4_y;
    public int attack_starting_position_4_z;
    public int attack_starting_area_4_x;
    public int attack_starting_area_4_y;
    public int attack_starting_area_4_z;
    /// <summary>
    /// Set by OnRead together with its y and z; a later change to the vector does not reach them.
    /// </summary>
    public int attack_starting_rotation_4_x;
    public int attack_starting_rotation_4_y;
    public int attack_starting_rotation_4_z;
    public int defence_starting_position_1_x;
    public int defence_starting_position_1_y;
    public int defence_starting_position_1_z;
    public int defence_starting_area_1_x;
    public int defence_starting_area_1_y;
    public int defence_starting_area_1_z;
    public int defence_starting_rotation_1_x;
    public int defence_starting_rotation_1_y;
    public int defence_starting_rotation_1_z;
    public int defence_starting_position_2_x;
    public int defence_starting_position_2_y;
    public int defence_starting_position_2_z;
    public int defence_starting_area_2_x;
    public int defence_starting_area_2_y;
    public int defence_starting_area_2_z;
    public int defence_starting_rotation_2_x;
    public int defence_starting_rotation_2_y;
    public int defence_starting_rotation_2_z;
    public int crystaltower_position_1_x;
    public int crystaltower_position_1_y;
    public int crystaltower_position_1_z;
    public int crystaltower_position_2_x;
    public int crystaltower_position_2_y;
    public int crystaltower_position_2_z;
    public int crystaltower_position_3_x;
    public int crystaltower_position_3_y;
    public int crystaltower_position_3_z;
    public int crystaltower_position_4_x;
    public int crystaltower_position_4_y;
    public int crystaltower_position_4_z;

    protected internal override void OnRead()
    {
        // Undoes the 0.01 scale of the column: a cell of 9000 is read as about 90 and comes back
        // as 9000. The rounding has to come before the casts, because a cast to int drops the
        // fraction, and a float product just under 9000 would otherwise end up as 8999.
        var hundredths = Vector3.Round(attack_starting_rotation_4 * 100f);
        attack_starting_rotation_4_x = (int)hundredths.X;
        attack_starting_rotation_4_y = (int)hundredths.Y;
        attack_starting_rotation_4_z = (int)hundredths.Z;
    }
}
