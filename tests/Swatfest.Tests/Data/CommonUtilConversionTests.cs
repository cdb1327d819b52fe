/*
 * Pins down the CommonUtil conversions between stored text, numbers, flags, star ratings and
 * display text by running tables of inputs against expected results. The flag and star conversions
 * come in text and integer forms, tested apart because the text forms match exact characters
 * instead of parsing. The tests share no state and need no scene, so their order does not matter.
 */
using System;
using Norvale.Swatfest.Utility;
using Xunit;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Data;

public sealed class CommonUtilConversionTests
{
    /// <summary>
    /// "00" and " 0" would both parse to zero yet come out true, so the text is compared and not
    /// parsed. Null is true as well: a caller that wants a missing entry to mean false has to test
    /// for absence first.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("00", true)]
    [InlineData(" 0", true)]
    public void Stored_flag_is_false_only_for_exactly_zero(string? text, bool expected)
    {
        Assert.Equal(expected, CommonUtil.ZeroOneToTrueFalseBool(text));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    public void Numeric_flag_is_false_only_for_zero(int value, bool expected)
    {
        Assert.Equal(expected, CommonUtil.ZeroOneToTrueFalseBool(value));
        // The way back gets the expected flag, not the input: -1 reads as true and then writes as
        // 1.
        Assert.Equal(expected ? 1 : 0, CommonUtil.TrueFalseBoolToZeroOne(expected));
    }

    [Theory]
    [InlineData("1", Stars.ONE)]
    [InlineData("2", Stars.TWO)]
    [InlineData("3", Stars.THREE)]
    [InlineData("0", Stars.ZERO)]
    [InlineData("4", Stars.ZERO)]
    [InlineData("03", Stars.ZERO)]
    [InlineData("+3", Stars.ZERO)]
    [InlineData(" 3", Stars.ZERO)]
    [InlineData("", Stars.ZERO)]
    [InlineData(null, Stars.ZERO)]
    public void Stored_stars_are_matched_as_exact_text(string? text, Stars expected)
    {
        Assert.Equal(expected, CommonUtil.IntNumberToLevelStarsNumberEnum(text));
    }

    [Theory]
    [InlineData(1, Stars.ONE)]
    [InlineData(2, Stars.TWO)]
    [InlineData(3, Stars.THREE)]
    [InlineData(0, Stars.ZERO)]
    [InlineData(4, Stars.ZERO)]
    [InlineData(-1, Stars.ZERO)]
    public void Star_numbers_outside_one_to_three_are_no_stars(int value, Stars expected)
    {
        Assert.Equal(expected, CommonUtil.IntNumberToLevelStarsNumberEnum(value));
    }

    /// <summary>
    /// The casts build values outside the enum. A stray 4 writes as -1, which the integer table
    /// above reads back as ZERO.
    /// </summary>
    [Theory]
    [InlineData(Stars.ZERO, 0)]
    [InlineData(Stars.ONE, 1)]
    [InlineData(Stars.TWO, 2)]
    [InlineData(Stars.THREE, 3)]
    [InlineData((Stars)4, -1)]
    [InlineData((Stars)(-2), -1)]
    public void Stars_write_as_their_number_and_strays_as_minus_one(Stars stars, int expected)
    {
        Assert.Equal(expected, CommonUtil.LevelStarsNumberEnumToIntNumber(stars));
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void Level_titles_have_at_least_two_digits(int value, string expected)
    {
        Assert.Equal(expected, CommonUtil.IntToString(value));
    }

    /// <summary>
    /// 2147483648 is one more than int.MaxValue and gives 0 instead of wrapping or throwing, so a
    /// result of 0 does not tell a failure from a real zero.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-20", -20)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", 0)]
    [InlineData("1.5", 0)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Text_to_number_is_zero_for_anything_but_a_decimal_integer(string? text, int expected)
    {
        Assert.Equal(expected, CommonUtil.StringToInt(text));
    }

    [Theory]
    [InlineData("abc", "cba")]
    [InlineData("ab=", "=ba")]
    [InlineData("", "")]
    public void Reverse_turns_the_text_around(string text, string expected)
    {
        Assert.Equal(expected, CommonUtil.ReverseString(text));
    }

    [Fact]
    public void Reverse_refuses_none()
    {
        Assert.Throws<ArgumentNullException>(() => CommonUtil.ReverseString(null!));
    }

    [Theory]
    [InlineData(true, "On")]
    [InlineData(false, "Off")]
    public void Switch_reads_on_or_off(bool value, string expected)
    {
        Assert.Equal(expected, CommonUtil.TrueFalseToOnOff(value));
    }
}
