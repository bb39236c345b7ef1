global using MardoviUtils;
global using Range = MardoviUtils.Range;
